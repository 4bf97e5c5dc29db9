#!/usr/bin/env python3
"""One line of frame figures: a game's frame report beside the two baselines measured in the same session.

    figures.py GAME.json FEATURE.json BARE.json [--label TEXT]

For a level's round the fall is summarised (its frames and what they allocated); for an author scene, every frame
after the warm-up. Ratios are the game's median and 99th percentile over each baseline's.
"""
import json
import sys

game_path, feature_path, bare_path = sys.argv[1:4]
label = sys.argv[sys.argv.index("--label") + 1] if "--label" in sys.argv else None
game = json.load(open(game_path))
feature = json.load(open(feature_path))
bare = json.load(open(bare_path))
part = game["fall"] if game.get("fallFrames", 0) > 0 else game["summary"]
total = part["totalMs"]
memory = part.get("memory", {})
what = label or (f'{game["level"]}, fall of {game["fallFrames"]} frames' if "level" in game else game["scene"])
print(
    f'{what}, {game["dominoes"]} dominoes: median {total["median"]:.2f} ms, p99 {total["p99"]:.1f} ms'
    f' (physics median {part["physicsMs"]["median"]:.2f} ms; {memory.get("allocatedMBPerSecond", 0):.2f} MB/s allocated,'
    f' {memory.get("gen2Collections", 0)} gen-2 collections, {memory.get("blockingGen2Collections", 0)} blocking)'
    f' | feature-equal median {feature["medianMs"]:.2f} ms, p99 {feature["p99Ms"]:.1f} ms'
    f' | bare median {bare["medianMs"]:.2f} ms, p99 {bare["p99Ms"]:.1f} ms'
    f' | game/feature-equal: median {total["median"] / feature["medianMs"]:.2f}, p99 {total["p99"] / feature["p99Ms"]:.2f}'
    f' | game/bare: median {total["median"] / bare["medianMs"]:.2f}'
)
