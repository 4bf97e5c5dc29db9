# Sourced by the scripted runs beside it: loads the window driver, window.sh, which lives outside the checkout in a
# shared/tools folder beside it or above it (the nearest one), found from where this file is, not from a fixed
# path. TOPPLE_WINDOW_DRIVER names another copy.
driver=${TOPPLE_WINDOW_DRIVER:-}
if [ -z "$driver" ]; then
  dir=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
  while [ "$dir" != / ] && [ -z "$driver" ]; do
    dir=$(dirname "$dir")
    [ -f "$dir/shared/tools/window.sh" ] && driver=$dir/shared/tools/window.sh
  done
fi
if [ -z "$driver" ] || [ ! -f "$driver" ]; then
  echo "window.sh was not found in a shared/tools folder above the checkout; set TOPPLE_WINDOW_DRIVER to it" >&2
  exit 1
fi
. "$driver"

# Waits until the game's console log holds a line matching PATTERN, up to SECONDS (default 90): on a busy machine
# a level can take far longer than usual to open, and a click before it takes taps is lost.
game_wait_log() {
  local pattern=$1 seconds=${2:-90}
  for _ in $(seq 1 $((seconds * 2))); do
    grep -q -- "$pattern" "$DATA/console.log" 2>/dev/null && return 0
    sleep 0.5
  done
  echo "no line matching '$pattern' in $DATA/console.log after $seconds s" >&2
  return 1
}

# Writes values into a save folder with tools/Topple.SaveSeed, built on first use:
#   save_seed SAVES_FOLDER KEY VALUE [KEY VALUE ...]      run from the project's root
save_seed() {
  if [ -z "${save_seed_built:-}" ]; then
    dotnet build -c Release tools/Topple.SaveSeed >/dev/null || return 1
    save_seed_built=1
  fi
  dotnet "$(ls -d tools/Topple.SaveSeed/bin/Release/net*/ | head -1)Topple.SaveSeed.dll" "$@"
}
