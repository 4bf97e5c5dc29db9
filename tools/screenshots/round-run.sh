#!/usr/bin/env bash
# Plays the round's screens through the real window under Xvfb, clicking as a player would, and saves a screenshot
# of each step: level 1 → a tap → the fall with its shares → the win with its coins flying → next → level 2 lost →
# retry → the menu button back to the main screen. Then prints the saved values, and pictures level 9's three start
# dominoes and its four fall lines.
#
#   tools/screenshots/round-run.sh en|ru [OUT_DIR]      run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the default 540×960 window with the banner at the bottom; full-screen adverts close
# by themselves (--ads-autofinish), so the run needs nobody at the keyboard.
set -uo pipefail
lang=${1:?en or ru}
out=${2:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"
shot() { game_shot "$out/round-$lang-$1.png"; echo "saved $out/round-$lang-$1.png"; }

# Waits, up to about 15 seconds, until the result backdrop's warm orange shows at two points that are sky and
# field during a round.
wait_for_result() {
  local probe; probe=$(mktemp --suffix=.png)
  for _ in $(seq 1 60); do
    game_shot "$probe"
    if convert "$probe" -format '%[fx:p{530,150}.r>0.95 && p{530,150}.b<0.6 && p{10,400}.r>0.95 && p{10,400}.b<0.65]' info: | grep -q 1; then
      break
    fi
    sleep 0.1
  done
  rm -f "$probe"
}

DATA=$(mktemp -d)
game_start --lang "$lang" --level 1 --seed 1 --ads-autofinish
game_wait_log "takes taps" || exit 1
sleep 2
shot 1-level-1

# Level 1: one row with the rival's start near its far end; a start just below it takes most of the row.
game_click 262 345
sleep 0.6
shot 2-fall
# The coins burst and fly for under a second after the win screen comes up, so a few pictures in a row catch them.
wait_for_result
for frame in a b c; do shot "3-win-coins-$frame"; sleep 0.1; done
sleep 1.5
shot 4-win-coins-counted

# Next: an interstitial may come first and closes by itself.
game_click 270 648
sleep 8
shot 5-level-2

# Level 2: a start between the rival and the row's near end leaves the rival the rest.
game_click 230 308
sleep 8
shot 6-lose

# Retry: under the mouse the button grows, held down it sinks, and released on it, it starts the level again.
DISPLAY=$DISP xdotool mousemove --window "$WIN" 270 650
sleep 0.5
shot 6b-lose-retry-hovered
DISPLAY=$DISP xdotool mousedown 1
sleep 0.5
shot 6c-lose-retry-held
DISPLAY=$DISP xdotool mouseup 1
sleep 2
shot 7-retry
game_click 230 308
sleep 8

# Menu: back to the main screen (an interstitial may come first).
game_click 270 720
sleep 8
shot 8-main-screen

game_stop_data=$DATA
game_stop
echo "saved values in $game_stop_data/preferences.json:"
cat "$game_stop_data/preferences.json"
echo

# Level 9 asks for three start dominoes among three rivals: the row of icons after the first tap, and the four
# lines of the fall.
bin=$(ls -d src/Topple.App/bin/Release/net*/ | head -1)
for step in "60 9-three-starts-after-one-tap" "220 10-fall-four-lines"; do
  set -- $step
  xvfb-run -a -s "-screen 0 1280x1024x24 +extension GLX +render" "$bin/Topple" --data-dir "$(mktemp -d)" --lang "$lang" \
    --seed 1 --level 9 --autoplay --frames "$1" --screenshot "$out/round-$lang-$2.png" | tail -1
done
