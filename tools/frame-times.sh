#!/usr/bin/env bash
# Frame times of the bedroom in the window, the window's way of drawing side by side with the older
# 1920x1080 picture, in one run: its intro (frames 3-300, after the start capture) and a painting stroke
# (the wall-half demo's strokes, frames 6-85), each run RUNS times per way, alternating. Needs a display
# (DISPLAY, e.g. Xvfb at 1280x720) and a Release build of src/Tidyvale.Desktop.
# Usage: tools/frame-times.sh [RUNS] [OUT_DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
out="${2:-$(mktemp -d)}"
mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

game() {
  dotnet run --project src/Tidyvale.Desktop -c Release --no-build -- --data-dir "$data" "$@" >/dev/null 2>&1
}

for run in $(seq 1 "$runs"); do
  for way in window picture; do
    game --scene Bedroom --frames 300 --drawing "$way" --frame-log "$out/intro-$way-$run.csv"
    TIDYVALE_DEMO=wall-half game --dev --scene Bedroom --frames 90 --drawing "$way" --frame-log "$out/stroke-$way-$run.csv"
  done
done

# Median and 99th percentile (nearest rank) of the frames' work (step + draw + present) in each stretch.
stats() {
  local first="$1" last="$2"; shift 2
  awk -F, -v a="$first" -v b="$last" '!/^#/ && $1 ~ /^[0-9]+$/ && $1 >= a && $1 <= b { print $5 }' "$@" | sort -n |
    awk '{ v[NR] = $1 } END { m = v[int((NR + 1) / 2)]; p = v[(NR * 99 + 99) / 100 > NR ? NR : int((NR * 99 + 99) / 100)]; printf "%d frames, median %.2f ms, p99 %.2f ms\n", NR, m, p }'
}
for way in window picture; do
  echo "intro  $way: $(stats 3 300 "$out"/intro-"$way"-*.csv)"
  echo "stroke $way: $(stats 6 85 "$out"/stroke-"$way"-*.csv)"
done
echo "logs in $out"
