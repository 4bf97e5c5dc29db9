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
