#!/usr/bin/env bash
# Start-up and memory of two or more builds, measured back to back in rounds so every build sees the same load:
# when the finale first takes taps (the log's line, counted from the process's start) and the peak resident
# memory (GNU time's, from Debian's `time`) with the level open for 600 frames and through a round
# (`--autoplay --seed 3`, which ends with the round), and what a frame allocates once the level has been open for
# 200 frames (frames 200 to 1,200 of the frame report, from the runtime's own counters). Each argument is a
# checkout with a Release build (`dotnet build -c Release`); the machine's load average is printed with each line.
#
#   bench/startup-compare.sh ROUNDS CHECKOUT...      (e.g. an older commit in a git worktree, then `.`)
set -euo pipefail
source "$(dirname "$0")/baselines.sh"
rounds=$1; shift
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT

# run CHECKOUT ARGS...: the finale under the virtual display; prints when it took taps and the peak memory.
run() {
  local game=$1/src/Topple.App/bin/Release/net10.0/Topple
  shift
  rm -rf "$out/data"
  "${display[@]}" /usr/bin/time -v -o "$out/time.txt" "$game" --data-dir "$out/data" --level 13 "$@" > "$out/log.txt" 2>&1
  local taps peak
  taps=$(grep -o 'takes taps [0-9.]* s' "$out/log.txt" | head -1 | awk '{print $3}')
  peak=$(awk '/Maximum resident/ {print int($NF / 1024)}' "$out/time.txt")
  echo "${taps:-?} s, peak $peak MB"
}

for i in $(seq 1 "$rounds"); do
  for checkout in "$@"; do
    load=$(cut -d' ' -f1 /proc/loadavg)
    open=$(run "$checkout" --frames 600)
    round=$(run "$checkout" --autoplay --seed 3 --frame-report "$out/round.json")
    run "$checkout" --frames 1200 --frame-report "$out/open.json" > /dev/null
    per_frame=$(python3 -c "import json,sys; f=json.load(open(sys.argv[1]))['frames'][200:]; print(round(sum(x['allocatedBytes'] for x in f) / max(1, len(f))))" "$out/open.json")
    echo "round $i, load $load, $checkout: level open: taps after $open; a round: taps after $round; $per_frame B allocated a frame with the level open"
  done
done
