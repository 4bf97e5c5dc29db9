#!/usr/bin/env bash
# Plays the achievements through the real window under Xvfb, with clicks and keys as a player would, and saves a
# screenshot of each step. A fresh player takes the free gifts and sees the box's skin (so the menu button's marker
# speaks of achievements alone) → the list window's missions entry → the achievements: the day's tasks, the
# others, and the covered secrets at the end → the store rating and the other games from the settings → the marker
# on the menu button and on the missions entry → the rating's reward collected, its coins flying, and completed →
# the markers cleared → level 1 won. Last it prints the analytics events the run logged.
#
#   tools/screenshots/achievements-run.sh en|ru [OUT_DIR]   run from the project's root; OUT_DIR defaults to docs/screenshots
#
# Clicks are window pixels of the window window.sh opens (522×928 on its 1280×1024 display, the banner at the
# bottom); full-screen adverts close by themselves (--ads-autofinish), so the run needs nobody at the keyboard.
set -uo pipefail
lang=${1:?en or ru}
out=${2:-docs/screenshots}
mkdir -p "$out"
. "$(dirname "$0")/window-driver.sh"
shot() { game_shot "$out/achievements-$lang-$1.png"; echo "saved $out/achievements-$lang-$1.png"; }

# Window pixels of the pieces the run presses.
list_button="50 51"; settings_button="474 48"; missions_entry="261 446"; gifts_entry="261 526"
rate_button="261 447"; more_games_button="261 527"; skins_entry="261 366"
rate_entry="261 403"; other_games_entry="261 793"
free_chest="97 243"; box="412 243"; spin="261 588"; day1="68 790"
scroll_up() { for _ in 1 2 3 4 5 6; do game_drag 261 780 261 180; sleep 0.4; done; sleep 1.5; }

saves=$(mktemp -d)
DATA=$saves
export DATA
game_start --lang "$lang" --ads-autofinish
sleep 8

# The gifts taken (the free box with its skin, the free chest, the free spin, the first day) and the new skin
# seen, so the markers of the menu speak of achievements alone.
game_click $list_button; sleep 1.5; game_click $gifts_entry; sleep 1.5
game_click $box; sleep 1.5; game_key Return; sleep 1
game_click $free_chest; sleep 2; game_click $spin; sleep 4; game_click $day1; sleep 1.5
game_key Escape; sleep 2
game_click $list_button; sleep 1.5; game_click $skins_entry; sleep 1.5; game_key Escape; sleep 2
shot 01-main-no-marker
game_click $list_button; sleep 1.5; shot 02-list-missions-entry
game_click $missions_entry; sleep 1.5; shot 03-daily-and-regular
scroll_up; shot 04-covered-secrets
game_key Escape; sleep 2

# Rated from the settings, and the other games looked at: both wait to be collected, and the markers say so.
game_click $settings_button; sleep 2; game_click $rate_button; sleep 1; game_click $more_games_button; sleep 1
game_key Escape; sleep 1.5; shot 05-main-marker
game_click $list_button; sleep 1.5; shot 06-missions-marker
game_click $missions_entry; sleep 1.5; scroll_up; shot 07-collectable
game_click $rate_entry; sleep 0.3; shot 08-coins-flying
sleep 2; shot 09-collected-and-completed
game_click $other_games_entry; sleep 2.5
game_key Escape; sleep 2; shot 10-main-marker-cleared

# Level 1 won, for the analytics.
game_click 261 450; sleep 3; game_click 261 560; sleep 11; game_click 338 714; sleep 4
game_stop
echo "analytics events logged:"
grep -o '"event":"[^"]*"' "$saves/analytics.jsonl"
