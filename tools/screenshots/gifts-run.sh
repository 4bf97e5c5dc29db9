#!/usr/bin/env bash
# Plays the gifts through the real window under Xvfb, with clicks and keys as a player would, and saves a
# screenshot of each step. A first start that only sets the game up, then a second start on the game's own clock:
# the invitation → the gifts screen → the free chest opened, its coins flying and its caption counting down → the
# wheel spun (mid-turn and stopped) → two spins for videos and the dimmed button → a reward for adverts → day 1 of
# the daily row collected → the reward box opened to a face skin → the markers of the menu shown and cleared.
# Then a start on the next day: the invitation again and day 2 offered.
#
#   tools/screenshots/gifts-run.sh en|ru [OUT_DIR]     run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the window window.sh opens (522×928 on its 1280×1024 display, the banner at the
# bottom); full-screen adverts close by themselves (--ads-autofinish), so the run needs nobody at the keyboard.
# window.sh is the shared window driver beside the project (WINDOW_SH names it elsewhere).
set -uo pipefail
lang=${1:?en or ru}
out=${2:-docs/screenshots}
mkdir -p "$out"
for driver in "${WINDOW_SH:-}" ../shared/tools/window.sh ../../shared/tools/window.sh; do
  [ -n "$driver" ] && [ -f "$driver" ] && break
done
[ -f "$driver" ] || { echo "window.sh not found; set WINDOW_SH" >&2; exit 1; }
. "$driver"
shot() { game_shot "$out/gifts-$lang-$1.png"; echo "saved $out/gifts-$lang-$1.png"; }

# Window pixels of the gifts screen's pieces.
free_chest="97 243"; box="412 243"; spin="261 588"; adverts="261 682"; day1="68 790"
list_button="50 51"; skins_entry="261 362"

saves=$(mktemp -d)
use_saves() { DATA=$saves; export DATA; }  # game_stop forgets the data folder; every start here uses the same one

# The very first start invites nobody; it only marks the game as started.
use_saves; game_start --lang "$lang" --ads-autofinish --clock 2026-03-10T11:50
sleep 8
game_stop

use_saves; game_start --lang "$lang" --ads-autofinish --clock 2026-03-10T12:00
sleep 8; shot 01-invitation
game_key Return; sleep 1.5; shot 02-gifts-screen
game_click $free_chest; sleep 0.2; shot 03-chest-opened-coins-flying
sleep 1; shot 04-chest-counting-down
game_click $spin; sleep 0.9; shot 05-wheel-mid-turn
sleep 2; shot 06-wheel-stopped-paid
for _ in 1 2; do game_click $spin; sleep 18; done
sleep 2.5; shot 07-two-video-spins-dimmed
game_click $adverts; sleep 18; shot 08-reward-for-adverts
game_click $day1; sleep 0.6; shot 09-day-1-collected
game_click $box; sleep 1; shot 10-box-face-skin
game_key Return; sleep 1
game_key Escape; sleep 8; shot 11-main-summary-marker
game_click $list_button; sleep 1.5; shot 12-list-skins-marker
game_click $skins_entry; sleep 1.5; game_key Escape; sleep 8; shot 13-markers-cleared
game_stop

# The next day: the daily row is waiting again, one day on.
use_saves; game_start --lang "$lang" --ads-autofinish --clock 2026-03-11T12:05
sleep 8; shot 14-next-day-invitation
game_key Return; sleep 1.5; shot 15-day-2-offered
game_stop
