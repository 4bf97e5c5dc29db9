#!/usr/bin/env bash
# The window's frame figures beside both baselines, measured in one session on one virtual display: the game plays
# the level's round by itself, then the feature-equal program (the game's look drawn plainly) and the bare boxes
# draw as many pieces as the level stands. Run from the repository's root after a Release build:
#
#   bench/frame-figures.sh [LEVEL] [REPEATS]        (default: level 13, the 1,995-domino finale; 3 repeats)
#
# Each repeat runs the game and both baselines back to back, so all see the same load on the machine. Then the
# author scenes (a standing field under the interface, and every piece rocking) run once each beside them too.
set -euo pipefail
source "$(dirname "$0")/baselines.sh"
level=${1:-13}
repeats=${2:-3}
app=src/Topple.App/bin/Release/net10.0/Topple
out=$(mktemp -d)
for i in $(seq 1 "$repeats"); do
  "${display[@]}" "$app" --data-dir "$out/data$i" --level "$level" --autoplay --seed 3 --frames 100000 --frame-report "$out/game.json" >/dev/null 2>&1
  run_baselines "$(dominoes_of "$out/game.json")" "$out"
  "$bench_dir/figures.py" "$out/game.json" "$out/feature.json" "$out/bare.json"
done
for scene in showcase showcase-hud showcase-wave; do
  "${display[@]}" "$app" --data-dir "$out/data-$scene" --scene "$scene" --dominoes 2000 --frames 630 --frame-report "$out/game.json" >/dev/null 2>&1
  run_baselines 2000 "$out"
  "$bench_dir/figures.py" "$out/game.json" "$out/feature.json" "$out/bare.json"
done
rm -rf "$out"
