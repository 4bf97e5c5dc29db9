#!/usr/bin/env bash
# The window's frame figures beside the plain raylib baseline, measured in one session on one virtual display:
# the baseline draws as many lit boxes as the level stands, moving, in one instanced call; then the game plays the
# level's round by itself. Run from the repository's root after a Release build:
#
#   bench/frame-figures.sh [LEVEL] [REPEATS]        (default: level 13, the 1,995-domino finale; 3 repeats)
#
# Each repeat runs the baseline and the game back to back, so both see the same load on the machine. Then the
# author scenes (a standing field under the interface, and every piece rocking) run once each beside it too.
set -euo pipefail
level=${1:-13}
repeats=${2:-3}
app=src/Topple.App/bin/Release/net10.0/Topple
baseline=bench/Topple.Baseline/bin/Release/net10.0/Topple.Baseline
out=$(mktemp -d)
for i in $(seq 1 "$repeats"); do
  xvfb-run -a -s "-screen 0 1280x1024x24 +extension GLX +render" \
    "$app" --data-dir "$out/data$i" --level "$level" --autoplay --seed 3 --frames 100000 --frame-report "$out/game$i.json" >/dev/null 2>&1
  boxes=$(python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['dominoes'])" "$out/game$i.json")
  xvfb-run -a -s "-screen 0 1280x1024x24 +extension GLX +render" "$baseline" --boxes "$boxes" --frames 600 2>/dev/null | grep '^{' > "$out/base$i.json"
  python3 - "$out/game$i.json" "$out/base$i.json" <<'PY'
import json, sys
game = json.load(open(sys.argv[1])); base = json.load(open(sys.argv[2]))
fall = game["fall"]["totalMs"]
print(f'{game["level"]}, {game["dominoes"]} dominoes, view {game["viewScale"]}x: fall ({game["fallFrames"]} frames) '
      f'median {fall["median"]:.1f} ms, p99 {fall["p99"]:.1f} ms; physics median {game["fall"]["physicsMs"]["median"]:.1f} ms | '
      f'baseline {base["boxes"]} boxes median {base["medianMs"]:.1f} ms, p99 {base["p99Ms"]:.1f} ms | '
      f'ratio of medians {fall["median"] / base["medianMs"]:.2f}')
PY
done
for scene in showcase showcase-hud showcase-wave; do
  xvfb-run -a -s "-screen 0 1280x1024x24 +extension GLX +render" \
    "$app" --data-dir "$out/data-$scene" --scene "$scene" --dominoes 2000 --frames 630 --frame-report "$out/$scene.json" >/dev/null 2>&1
  xvfb-run -a -s "-screen 0 1280x1024x24 +extension GLX +render" "$baseline" --boxes 2000 --frames 600 2>/dev/null | grep '^{' > "$out/base-$scene.json"
  python3 - "$out/$scene.json" "$out/base-$scene.json" <<'PY'
import json, sys
game = json.load(open(sys.argv[1])); base = json.load(open(sys.argv[2]))
total = game["summary"]["totalMs"]
print(f'{game["scene"]}, {game["dominoes"]} dominoes: median {total["median"]:.1f} ms, p99 {total["p99"]:.1f} ms | '
      f'baseline {base["boxes"]} boxes median {base["medianMs"]:.1f} ms, p99 {base["p99Ms"]:.1f} ms | '
      f'ratio of medians {total["median"] / base["medianMs"]:.2f}')
PY
done
rm -rf "$out"
