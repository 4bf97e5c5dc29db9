#!/usr/bin/env bash
# Many pieces, every one rocking and its shadow redrawn, in two or more builds of the game beside both baselines
# drawing as many boxes, measured back to back in rounds so every build sees the same load. Each argument is a
# checkout with a Release build (`dotnet build -c Release`); run from the repository's root, whose baselines are used:
#
#   bench/wave-compare.sh ROUNDS CHECKOUT...       (e.g. an older commit in a git worktree, then `.`)
#
# DOMINOES (default 8000) sets how many pieces stand.
set -euo pipefail
source "$(dirname "$0")/baselines.sh"
rounds=$1; shift
dominoes=${DOMINOES:-8000}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
for i in $(seq 1 "$rounds"); do
  for checkout in "$@"; do
    rm -rf "$out/data"
    "${display[@]}" "$checkout/src/Topple.App/bin/Release/net10.0/Topple" --data-dir "$out/data" --scene showcase-wave \
      --dominoes "$dominoes" --frames 630 --frame-report "$out/game-${checkout//\//_}.json" >/dev/null 2>&1
  done
  run_baselines "$dominoes" "$out"
  for checkout in "$@"; do
    "$bench_dir/figures.py" "$out/game-${checkout//\//_}.json" "$out/feature.json" "$out/bare.json" --label "round $i, $checkout (load $(cut -d' ' -f1 /proc/loadavg))"
  done
done
