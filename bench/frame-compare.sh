#!/usr/bin/env bash
# The fall's frame figures of two or more builds of the game beside the plain raylib baseline, measured back to
# back in rounds, so every build sees the same load on the machine. Each argument is a checkout with a Release
# build (`dotnet build -c Release`); run from the repository's root, whose baseline is used:
#
#   bench/frame-compare.sh ROUNDS CHECKOUT...      (e.g. an older commit in a git worktree, then `.`)
#
# LEVEL (default 13) picks the level; the baseline draws as many boxes as that level stands.
set -euo pipefail
rounds=$1; shift
level=${LEVEL:-13}
baseline=bench/Topple.Baseline/bin/Release/net10.0/Topple.Baseline
out=$(mktemp -d)
display=(xvfb-run -a -s "-screen 0 1280x1024x24 +extension GLX +render")
for i in $(seq 1 "$rounds"); do
  line="round $i:"
  for checkout in "$@"; do
    rm -rf "$out/data"
    "${display[@]}" "$checkout/src/Topple.App/bin/Release/net10.0/Topple" --data-dir "$out/data" --level "$level" --autoplay --seed 3 \
      --frames 100000 --frame-report "$out/game.json" >/dev/null 2>&1
    line="$line | $checkout $(python3 -c "import json,sys; f=json.load(open(sys.argv[1]))['fall']['totalMs']; print(f\"median {f['median']:.2f} ms, p99 {f['p99']:.1f} ms\")" "$out/game.json")"
    boxes=$(python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['dominoes'])" "$out/game.json")
  done
  "${display[@]}" "$baseline" --boxes "$boxes" --frames 600 2>/dev/null | grep '^{' > "$out/base.json"
  echo "$line | baseline $(python3 -c "import json,sys; b=json.load(open(sys.argv[1])); print(f\"median {b['medianMs']:.2f} ms, p99 {b['p99Ms']:.1f} ms\")" "$out/base.json")"
done
rm -rf "$out"
