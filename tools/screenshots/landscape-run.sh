#!/usr/bin/env bash
# Pictures a landscape window of 960×540 through the real window under Xvfb: the round's screens, the match's and a
# few windows, once in a game started at that size and once in a game started upright and resized into it, so the
# two can be set side by side; the nickname window; then, upright, level 9's name over its four lines and a lose
# with neither skip nor next; a nearly square window's news over level 9 and a match; and a picture saved with F9
# over the win, upright and in landscape. The rounds play themselves (--autoplay); level 1 is won with one tap.
#
#   tools/screenshots/landscape-run.sh en|ru [OUT_DIR]      run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the 960×540 window with the leaderboard banner at the bottom.
set -uo pipefail
lang=${1:?en or ru}
out=${2:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"
typed_name=$([ "$lang" = ru ] && echo "Аня Ли" || echo "Ann Lee")
shot() { game_shot "$out/landscape-$lang-$1.png"; echo "saved $out/landscape-$lang-$1.png"; }

# An upright window at the display's corner, turned into 960×540, as a player drags a window wide.
turn() { DISPLAY=$DISP xdotool windowmove "$WIN" 0 0 windowsize "$WIN" 960 540; sleep 3; game_geometry; }

game_start --lang "$lang" --window 960x540 --level 1 --seed 1 --ads-autofinish
game_wait_log "takes taps" || exit 1
sleep 2; shot 01-level-1-hud-and-banner
game_click 907 54; sleep 1.5; shot 02-settings-window
game_key Escape; sleep 0.5
# Level 1: one row with the rival's start at its far end; a start just below it takes most of the row.
game_click 481 172; sleep 1; shot 03-level-1-fall
sleep 9; shot 04-level-1-win
game_click 700 140; sleep 2; shot 05-share-sheet
game_stop

game_start --lang "$lang" --window 960x540 --level 9 --seed 1 --ads-autofinish --autoplay
game_wait_log "takes taps" || exit 1
sleep 1.2; shot 06-level-9-under-its-name
sleep 1; shot 06b-level-9-fall
sleep 11; shot 07-level-9-lose-without-skip
game_stop

game_start --lang "$lang" --window 960x540 --level 2 --seed 1 --ads-autofinish --autoplay
game_wait_log "takes taps" || exit 1
sleep 12; shot 08-level-2-lose-with-skip
game_stop

game_start --lang "$lang" --window 960x540 --multiplayer 1 --seed 1 --ads-autofinish --autoplay
game_wait_log "(the player), " 60 && sleep 0.4 && shot 09-match-hud
game_wait_log "The match paid" 90 && sleep 2.5 && shot 10-match-result
game_stop

game_start --lang "$lang" --window 960x540 --level 1 --seed 1 --ads-fill 0
game_wait_log "takes taps" || exit 1
sleep 0.5; game_click 755 54; sleep 1.5; shot 11-video-not-available
game_stop

game_start --lang "$lang" --level 9 --seed 1 --ads-autofinish --autoplay
game_wait_log "takes taps" || exit 1
turn; shot 12-resized-level-9-fall
sleep 12; shot 13-resized-level-9-lose
game_stop

game_start --lang "$lang" --multiplayer 1 --seed 1 --ads-autofinish --autoplay
game_wait_log "(the player), " 60 && turn && shot 14-resized-match-hud
game_stop

# A window open while the game turns keeps its buttons where the landscape window puts them.
game_start --lang "$lang" --level 1 --seed 1
game_wait_log "takes taps" || exit 1
sleep 1; game_click 488 50; sleep 1.5; turn; shot 17-resized-settings-window
game_stop

# The nickname window, asked for when the multiplayer side is bought with coins the run gives the player: the name
# it offers, selected, and a name typed over it.
saves=$(mktemp -d); DATA=$saves; export DATA
save_seed "$saves" ToppleMoney 2600 || exit 1
game_start --lang "$lang" --window 960x540; sleep 8
game_click 574 47; sleep 1.5; shot 18-nickname-window
# Slowly: xdotool types a Cyrillic letter by remapping a spare key, and a quicker letter can beat the remap and be lost.
DISPLAY=$DISP xdotool type --window "$WIN" --delay 250 "$typed_name"; sleep 0.5; shot 18b-nickname-typed
game_stop

# Upright (540×960): the name of level 9 steps below its four lines as the fall begins; its lose has no slot.
game_start --lang "$lang" --level 9 --seed 1 --ads-autofinish --autoplay
game_wait_log "takes taps" || exit 1
sleep 1.7; shot 15-portrait-level-9-name-below-the-lines
sleep 11.5; shot 16-portrait-level-9-lose-without-skip
game_stop

# A nearly square window (1000×900) leaves no column beside the platform: the round's news stands in the top bar's
# band above it, for level 9's name and for the match's turn.
game_start --lang "$lang" --window 1000x900 --level 9 --seed 1 --ads-autofinish --autoplay
game_wait_log "takes taps" || exit 1
sleep 1.2; shot 19-square-window-level-9-name
game_stop
game_start --lang "$lang" --window 1000x900 --multiplayer 1 --seed 1 --ads-autofinish --autoplay
game_wait_log "(the player), " 60 && sleep 0.4 && shot 20-square-window-match-turn
game_stop

# A picture saved with F9 over the win says so below the buttons upright, and left of the title in landscape.
game_start --lang "$lang" --level 1 --seed 1 --ads-autofinish
game_wait_log "takes taps" || exit 1
sleep 2; game_click 261 345; sleep 10; game_key F9; sleep 1; shot 21-portrait-win-picture-saved
game_stop
game_start --lang "$lang" --window 960x540 --level 1 --seed 1 --ads-autofinish
game_wait_log "takes taps" || exit 1
sleep 2; game_click 481 172; sleep 10; game_key F9; sleep 1; shot 22-win-picture-saved
game_stop
