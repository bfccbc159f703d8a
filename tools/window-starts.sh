#!/usr/bin/env bash
# Starts the desktop host again and again under a display server that resets whenever its last client
# leaves (a plain Xvfb, without -noreset), and counts the starts that failed to open the window.
# Usage: tools/window-starts.sh [DISPLAY_NUMBER] [STARTS]   (default :99, 40 starts)
set -uo pipefail
cd "$(dirname "$0")/.."

display="${1:-99}"
starts="${2:-40}"
work="$(mktemp -d)"
trap 'kill "$xvfb" 2>/dev/null; rm -rf "$work"' EXIT

dotnet build src/Tidyvale.Desktop -c Release -v quiet -nologo >/dev/null || { echo "build failed" >&2; exit 1; }
Xvfb ":$display" -screen 0 1280x720x24 >"$work/xvfb.log" 2>&1 &
xvfb=$!
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$display" ] && break; sleep 0.1; done

failed=0
for i in $(seq "$starts"); do
  status=0
  DISPLAY=":$display" timeout 120 dotnet src/Tidyvale.Desktop/bin/Release/net10.0/Tidyvale.dll \
    --frames 3 --screenshot "$work/shot.png" --data-dir "$work/data" >"$work/run.log" 2>&1 || status=$?
  if [ "$status" -ne 0 ] || [ ! -s "$work/shot.png" ]; then
    failed=$((failed + 1))
    echo "start $i failed (status $status): $(grep -m1 -iE 'display|fault|error' "$work/run.log")"
  fi
  rm -f "$work/shot.png"
done
echo "$starts starts under a resetting Xvfb :$display: $((starts - failed)) opened the window, $failed failed"
[ "$failed" -eq 0 ]
