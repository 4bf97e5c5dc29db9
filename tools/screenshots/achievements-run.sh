#!/usr/bin/env bash
# Plays the achievements through the real window under Xvfb, with clicks and keys as a player would, and saves a
# screenshot of each step. A fresh player takes the free gifts and sees the box's skin (so the menu button's marker
# speaks of achievements alone) → the list window's missions entry → the achievements: the day's tasks, the
# others, and the covered secrets at the end → the store rating and the other games from the settings → the marker
# on the menu button and on the missions entry → the rating's reward collected, its coins flying, and completed →
# the markers cleared → level 1 won; then, back with coins, multiplayer and a level of its list bought. Last it
# prints the analytics events the run logged: the level won, the box opened and the multiplayer level unlocked.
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
multiplayer_button="395 154"; nickname_ok="261 510"; levels_button="364 663"; next_level="452 638"; centred_level="261 420"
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
game_click 261 450; sleep 3; game_click 261 420; sleep 16; shot 10b-level-1-won; game_click 338 714; sleep 5
game_stop

# The same player back with 3,000 coins (tools/Topple.SaveSeed): multiplayer bought, and level 3 of its list bought.
save_seed "$saves" ToppleMoney 3000 || exit 1
DATA=$saves
export DATA
game_start --lang "$lang" --ads-autofinish
sleep 8
game_key Escape; sleep 1.5
game_click $multiplayer_button; sleep 2; game_click $nickname_ok; sleep 1.5
game_click $levels_button; sleep 2
game_click $next_level; sleep 1.2; game_click $next_level; sleep 1.5; shot 11-multiplayer-level-locked
game_click $centred_level; sleep 1.5; shot 12-multiplayer-level-bought
game_stop
echo "analytics events logged:"
grep -o '"event":"[^"]*"' "$saves/analytics.jsonl"
