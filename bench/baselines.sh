# Sourced by the figure scripts: the virtual display every run opens, and both baselines run back to back.
display=(xvfb-run -a -s "-screen 0 1280x1024x24 +extension GLX +render")
bench_dir=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
bare_baseline=$bench_dir/Topple.Baseline/bin/Release/net10.0/Topple.Baseline
feature_baseline=$bench_dir/Topple.FeatureBaseline/bin/Release/net10.0/Topple.FeatureBaseline

# run_baselines BOXES DIR: the feature-equal program and the bare boxes, 600 frames each, into DIR/feature.json and DIR/bare.json.
run_baselines() {
  "${display[@]}" "$feature_baseline" --boxes "$1" --frames 600 2>/dev/null | grep '^{' > "$2/feature.json"
  "${display[@]}" "$bare_baseline" --boxes "$1" --frames 600 2>/dev/null | grep '^{' > "$2/bare.json"
}

# dominoes_of REPORT: how many dominoes the game's frame report says the field stood.
dominoes_of() {
  python3 -c "import json,sys; print(json.load(open(sys.argv[1]))['dominoes'])" "$1"
}
