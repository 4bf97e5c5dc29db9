#!/usr/bin/env bash
# Pictures how the game answers a player's hands through the real window under Xvfb: a double click on the centred
# level card and on Next (each opens its level with no start domino chosen), a double click on an interstitial's
# close button over the settings button (nothing opens beneath), the finale drawn nearer with the wheel and a piece
# chosen there, a landscape window's top bar and banner, and the nickname window closed with Escape.
#
#   tools/screenshots/input-run.sh [OUT_DIR]      run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the default 540×960 window (522×928 inside the frame) with the banner at the bottom.
set -uo pipefail
out=${1:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"
shot() { game_shot "$out/input-$1.png"; echo "saved $out/input-$1.png"; }
double_click() { DISPLAY=$DISP xdotool mousemove --window "$WIN" "$1" "$2" click --repeat 2 --delay 90 1; }

game_start --lang en; sleep 7
double_click 261 450; sleep 3; shot 1-double-click-level-card
game_click 261 352; sleep 11; shot 2-level-1-won
double_click 261 637; sleep 3; shot 3-double-click-next
game_stop

game_start --lang en --ads-show interstitial; sleep 8; shot 4-interstitial-over-the-menu
double_click 488 50; sleep 2; shot 5-double-click-advert-close
game_stop

game_start --lang en --level 13; sleep 8; shot 6-level-13-framed
DISPLAY=$DISP xdotool mousemove --window "$WIN" 300 420 click --repeat 8 --delay 80 4; sleep 1.5; shot 7-level-13-wheel
game_click 130 460; sleep 1.2; shot 8-level-13-piece-chosen-there
game_stop

game_start --lang en --window 960x540 --level 3; sleep 8; shot 9-landscape-hud-and-banner
game_stop

# The nickname is asked for when multiplayer is bought: the player is given its price first.
saves=$(mktemp -d)
DATA=$saves game_start --lang en; sleep 6; game_stop
save_seed "$saves" ToppleMoney 2000 || exit 1
DATA=$saves game_start --lang en; sleep 8
game_key Escape; sleep 1
game_click 392 154; sleep 1.5; shot 10-nickname-window
game_key Escape; sleep 1.2; shot 11-nickname-window-closed-with-escape
game_stop
