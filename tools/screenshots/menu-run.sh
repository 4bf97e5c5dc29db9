#!/usr/bin/env bash
# Plays the menus through the real window under Xvfb, with clicks and keys as a player would, and saves a
# screenshot of each step. A fresh player: the main menu → the level carousel moved by the mouse wheel, the arrow
# keys and a drag → level 1 from its card → a win → back to the menu with level 2 open → the skins shop: a skin bought
# with coins, another unlocked by two videos → the new colour in the next round → the settings with sound and music
# switched off. The same player again (given 2,000 coins by tools/Topple.SaveSeed, and opening level 11 directly):
# the switches still off → level 11 won → the star rating → multiplayer bought → the nickname window → a share.
#
#   tools/screenshots/menu-run.sh en|ru [OUT_DIR]      run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the window window.sh opens (522×928 on its 1280×1024 display, the banner at the
# bottom); full-screen adverts close by themselves (--ads-autofinish), so the run needs nobody at the keyboard.
set -uo pipefail
lang=${1:?en or ru}
out=${2:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"
shot() { game_shot "$out/menu-$lang-$1.png"; echo "saved $out/menu-$lang-$1.png"; }
type_text() { DISPLAY=$DISP xdotool type --window "$WIN" --delay 40 "$1"; }
dotnet build -c Release tools/Topple.SaveSeed >/dev/null || exit 1

# A fresh player.
DATA=$(mktemp -d)
export DATA
saves=$DATA
game_start --lang "$lang" --ads-autofinish
sleep 7
shot 01-main
game_wheel down 2; sleep 1.5; shot 02-wheel
game_key Right; sleep 1.2; game_key Right; sleep 1.2; shot 03-arrow-keys
game_drag 110 450 440 450; sleep 1.5; shot 04-drag
for _ in 1 2 3 4 5 6; do game_key Left; sleep 0.7; done; sleep 1
game_click 261 450; sleep 3; shot 05-level-1
game_click 261 345; sleep 11; shot 06-win
game_click 338 714; sleep 7; shot 07-menu
sleep 1.5; shot 08-level-2-open
game_click 261 728; sleep 1.5; shot 09-skins-shop
game_key Right; sleep 1.2; game_key Return; sleep 1.5; shot 10-bought-with-coins
game_key Return; sleep 1; shot 11-chosen
for _ in 1 2 3; do game_key Right; sleep 1; done; sleep 0.5
game_key Return; sleep 5; shot 12-video
sleep 15; game_key Return; sleep 20; shot 13-unlocked-by-videos
game_key Return; sleep 1.2; game_key Return; sleep 1.5; shot 14-video-skin-chosen
game_key Escape; sleep 7
game_key Return; sleep 3.5; shot 15-new-colour
game_key Escape; sleep 7
game_click 474 48; sleep 0.25; shot 16-settings-entrance
sleep 1.5
game_click 261 287; sleep 0.4; game_click 261 367; sleep 1; shot 17-sound-and-music-off
game_stop

# The same player comes back with coins, straight to level 11, which asks for a rating once won.
dotnet "$(ls -d tools/Topple.SaveSeed/bin/Release/net*/ | head -1)Topple.SaveSeed.dll" "$saves" ToppleMoney 2000 || exit 1
DATA=$saves
export DATA
game_start --lang "$lang" --level 11 --ads-autofinish
game_wait_log "takes taps" || exit 1
sleep 2
game_click 474 48; sleep 1.5; shot 18-still-off-after-restart
game_key Escape; sleep 1
game_click 221 450; sleep 0.8; game_click 374 440; sleep 0.8; game_click 300 520; sleep 15
shot 19-level-11-won
game_click 338 714; sleep 8; shot 20-rating
game_click 395 459; sleep 0.1; shot 21-five-stars
sleep 0.45; shot 22-after-rating
sleep 1.5
game_click 392 154; sleep 1.5; shot 23-nickname-window
game_click 261 419; sleep 0.3; game_key End; for _ in 1 2 3 4 5 6 7 8; do game_key BackSpace; done
type_text 'Ada <b>Lovelace</b> the first'; sleep 0.5; shot 24-nickname-typed
game_click 261 497; sleep 1.5; shot 25-nickname-shown
game_click 453 723; sleep 2.5; shot 26-share-sheet
game_click 261 559; sleep 0.6; shot 27-path-copied
game_stop
