#!/usr/bin/env bash
# The fall's frame figures of two or more builds of the game beside both baselines, measured back to back in
# rounds, so every build sees the same load on the machine. Each argument is a checkout with a Release build
# (`dotnet build -c Release`); run from the repository's root, whose baselines are used:
#
#   bench/frame-compare.sh ROUNDS CHECKOUT...      (e.g. an older commit in a git worktree, then `.`)
#
# LEVEL (default 13) picks the level; the baselines draw as many boxes as that level stands.
set -euo pipefail
source "$(dirname "$0")/baselines.sh"
rounds=$1; shift
level=${LEVEL:-13}
out=$(mktemp -d)
for i in $(seq 1 "$rounds"); do
  for checkout in "$@"; do
    rm -rf "$out/data"
    "${display[@]}" "$checkout/src/Topple.App/bin/Release/net10.0/Topple" --data-dir "$out/data" --level "$level" --autoplay --seed 3 \
      --frames 100000 --frame-report "$out/game-${checkout//\//_}.json" >/dev/null 2>&1
  done
  run_baselines "$(dominoes_of "$out/game-${checkout//\//_}.json")" "$out"
  for checkout in "$@"; do
    "$bench_dir/figures.py" "$out/game-${checkout//\//_}.json" "$out/feature.json" "$out/bare.json" --label "round $i, $checkout (load $(cut -d' ' -f1 /proc/loadavg))"
  done
done
rm -rf "$out"
