#!/usr/bin/env bash
# Pictures the menus in a landscape window of 960×540 through the real window under Xvfb, once opened at that size
# and once opened phone-shaped and turned into it: the level carousel, the skins shop, the multiplayer side
# (bought with coins the run gives the player, the nickname window confirmed), its level list with a level sold
# for coins, the achievements and,
# on a second start that finds a gift waiting, the gifts screen. Then the gifts screen in the phone-shaped window.
#
#   tools/screenshots/landscape-menus-run.sh en|ru [OUT_DIR]    run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the 960×540 window, whose banner leaves 960×450 above it.
set -uo pipefail
lang=${1:?en or ru}
out=${2:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"

list_button="52 55"; skins_button="92 157"; online_mode="574 47"; multiplayer_levels="745 322"; missions_entry="480 245"
next_level="875 272"

# Opens the game in the way named ("opened" at 960×540, "turned" phone-shaped and then resized), on the given clock.
open_game() {
  local way=$1 clock=$2
  if [ "$way" = opened ]; then
    game_start --lang "$lang" --window 960x540 --clock "$clock"; sleep 8
  else
    game_start --lang "$lang" --clock "$clock"; sleep 8
    DISPLAY=$DISP xdotool windowsize "$WIN" 960 540 windowmove "$WIN" 0 0; sleep 2
  fi
}

for way in opened turned; do
  shot() { game_shot "$out/landscape-$lang-$way-$1.png"; echo "saved $out/landscape-$lang-$way-$1.png"; }
  saves=$(mktemp -d)
  DATA=$saves; export DATA
  save_seed "$saves" ToppleMoney 2600 || exit 1
  open_game "$way" 2026-03-10T11:50
  shot 1-levels
  game_click $skins_button; sleep 1.5; shot 2-skins
  game_key Escape; sleep 1.5
  game_click $online_mode; sleep 1.5; game_key Return; sleep 1.5; shot 3-multiplayer
  game_click $multiplayer_levels; sleep 1.5; shot 4-multiplayer-levels
  game_click $next_level; sleep 1; game_click $next_level; sleep 1.5; shot 4b-multiplayer-level-for-coins
  game_key Escape; sleep 1.5
  game_click $list_button; sleep 1.5; game_click $missions_entry; sleep 1.5; shot 5-achievements
  game_stop

  # A later start finds the chests waiting and invites the player to the gifts.
  DATA=$saves; export DATA
  open_game "$way" 2026-03-10T12:00
  game_key Return; sleep 1.5; shot 6-gifts
  game_stop
done

# The gifts screen in the phone-shaped window: the chests' titles, the days and the videos left.
saves=$(mktemp -d)
DATA=$saves; export DATA; game_start --lang "$lang" --clock 2026-03-10T11:50; sleep 8; game_stop
DATA=$saves; export DATA; game_start --lang "$lang" --clock 2026-03-10T12:00; sleep 8
game_key Return; sleep 1.5; game_click 68 790; sleep 1.5
game_shot "$out/gifts-portrait-$lang-day-1-collected.png"; echo "saved $out/gifts-portrait-$lang-day-1-collected.png"
game_stop
