#!/usr/bin/env bash
# Frame cost against the number of pieces: the rocking author scene (every piece moving, shadows redrawn) at each
# count, each beside both baselines drawing as many boxes, back to back. Run from the repository's root after a
# Release build:
#
#   bench/piece-curve.sh [COUNT...]                 (default: 500 1000 2000 4000 8000)
set -euo pipefail
source "$(dirname "$0")/baselines.sh"
app=src/Topple.App/bin/Release/net10.0/Topple
out=$(mktemp -d)
counts=("$@")
[ ${#counts[@]} -gt 0 ] || counts=(500 1000 2000 4000 8000)
for n in "${counts[@]}"; do
  "${display[@]}" "$app" --data-dir "$out/data" --scene showcase-wave --dominoes "$n" --frames 630 --frame-report "$out/game.json" >/dev/null 2>&1
  run_baselines "$n" "$out"
  "$bench_dir/figures.py" "$out/game.json" "$out/feature.json" "$out/bare.json"
done
rm -rf "$out"
