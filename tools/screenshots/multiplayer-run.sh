#!/usr/bin/env bash
# Plays multiplayer through the real window under Xvfb, clicking as a player would, and saves a screenshot of
# each step: a returning player with 2,600 coins buys multiplayer → enters a nickname → a quick match → the
# opponent search with both rivals revealed → the player's first turn left to run out, a rival's move and a tap on
# the player's next turn → the fall with the nicknames → the ranking with its coins → home, where the first win
# offers the store rating → the level list: a coin lock and a video lock opened, and the achievement lock leading
# to the achievements.
#
#   tools/screenshots/multiplayer-run.sh en|ru [OUT_DIR]      run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the window window.sh opens (522×928 on its 1280×1024 display, the banner at the
# bottom). The run follows the match through the game's log, which names every turn, so it needs nobody at the
# keyboard; full-screen adverts close by themselves (--ads-autofinish).
set -uo pipefail
lang=${1:?en or ru}
out=${2:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"
shot() { game_shot "$out/multiplayer-$lang-$1.png"; echo "saved $out/multiplayer-$lang-$1.png"; }
type_text() { DISPLAY=$DISP xdotool type --window "$WIN" --delay 40 "$1"; }
# Waits until the log holds at least N lines matching the pattern (at most S seconds).
wait_log() {
  local pattern=$1 count=$2 seconds=${3:-60}
  for _ in $(seq 1 $((seconds * 10))); do
    [ "$(grep -c -- "$pattern" "$DATA/topple.log" 2>/dev/null)" -ge "$count" ] && return 0
    sleep 0.1
  done
  echo "the log never showed '$pattern' $count times" >&2
  return 1
}
dotnet build -c Release tools/Topple.SaveSeed >/dev/null || exit 1
dotnet build -c Release src/Topple.App >/dev/null || exit 1

DATA=$(mktemp -d)
export DATA
dotnet "$(ls -d tools/Topple.SaveSeed/bin/Release/net*/ | head -1)Topple.SaveSeed.dll" "$DATA" ToppleMoney 2600 || exit 1
game_start --lang "$lang" --ads-autofinish --seed 7
sleep 7
shot 01-main
game_click 392 154; sleep 1.5; shot 02-bought-and-nickname
game_click 261 419; sleep 0.3; game_key End; for _ in 1 2 3 4 5 6 7 8; do game_key BackSpace; done
type_text 'Ada'; sleep 0.3
game_click 261 497; sleep 1.5; shot 03-multiplayer-side

# A quick match: the search, then the turns as the log names them.
game_click 160 644; sleep 1; shot 04-search
wait_log "found opponent 1" 1 && sleep 0.3 && shot 05-first-rival
wait_log "found opponent 2" 1 && sleep 0.3 && shot 06-both-rivals
wait_log "(the player), " 1 && sleep 0.4 && shot 07-your-turn
wait_log "(the player) ran out" 1 20 && sleep 0.5 && shot 08-missed-turn
wait_log "placed as a bot" 1 40 && sleep 0.4 && shot 09-rivals-move
wait_log "(the player), " 2 60 && sleep 1 && game_click 261 440 && sleep 0.6 && shot 10-tap
wait_log "The last turn is over" 1 60 && sleep 3 && shot 11-fall-with-nicknames
wait_log "The match paid" 1 30 && sleep 2.5 && shot 12-result
game_click 261 758; sleep 2; shot 13-home-and-rating-offer
# The first match won offers the store rating; Escape closes the window.
game_key Escape; sleep 1

# The level list: a coin lock, a video lock and the achievement lock.
game_click 360 644; sleep 1.5; shot 14-level-list
game_click 448 624; sleep 1.2; game_click 448 624; sleep 1.5; shot 15-coin-lock
game_click 261 410; sleep 1.5; shot 16-coin-lock-opened
game_click 448 624; sleep 1.5; shot 17-video-lock
for n in 1 2 3; do
  sleep 2; game_click 261 410
  wait_log "video watched for multiplayer level" "$n" 60 || break
  sleep 1.5
done
shot 18-video-lock-opened
game_click 448 624; sleep 1.2; game_click 448 624; sleep 1.5; game_click 261 410; sleep 0.5; shot 19-achievement-lock-leads-to-achievements
game_key Escape; sleep 1.5; shot 20-home-again
game_stop
