#!/usr/bin/env bash
# Pictures the level editor through the real window under Xvfb: single-player level 12 open, one of its anchors
# mid-drag with the dominoes following, the save refused with the first domino off the platform ringed, the level
# after undo, the level played in the game scene, and a multiplayer level with its lock and cost.
#
#   tools/screenshots/editor-run.sh [OUT_DIR]      run from the project's root; OUT_DIR defaults to docs/screenshots
#
# The editor works on a copy of content/, so nothing in the checkout is written. Pointer positions are window
# pixels of the editor's default 960×900 window.
set -uo pipefail
out=${1:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"
shot() { game_shot "$out/editor-$1.png"; echo "saved $out/editor-$1.png"; }

# A chord with Ctrl held across frames, as a hand holds it: the window reads Ctrl once a frame.
chord() { DISPLAY=$DISP xdotool keydown --window "$WIN" ctrl sleep 0.1 key --window "$WIN" "$1" sleep 0.1 keyup --window "$WIN" ctrl; }

content=$(mktemp -d)
cp -r content/. "$content"

game_start edit "$content/levels/singleplayer/12.json" --content "$content"
sleep 4
shot 1-level-open

# The outer ring's top anchor, pulled up and right beyond the rows' area; the picture is taken with the button held.
DISPLAY=$DISP xdotool mousemove --window "$WIN" 480 165 mousedown 1 sleep 0.2 mousemove --window "$WIN" 540 140 sleep 0.2 \
  mousemove --window "$WIN" 600 120 sleep 0.6
shot 2-mid-drag
DISPLAY=$DISP xdotool mouseup 1
sleep 0.4
chord s
sleep 0.6
shot 3-save-refused
chord z
sleep 0.6
shot 4-after-undo
game_key F5
sleep 12
shot 5-played
game_key F5
sleep 3
game_stop

game_start edit "$content/levels/multiplayer/03.json" --content "$content"
sleep 4
shot 6-multiplayer
game_stop
rm -rf "$content"
