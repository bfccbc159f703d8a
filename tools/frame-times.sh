#!/usr/bin/env bash
# Frame times in the window, from the frame log (--frame-log): a frame's time is its work, the game's step, the
# draw submission and the present (where a software renderer fills the pixels), without the wait for the next
# frame. Stretches (all by default, or those named in STRETCHES):
#   bedroom  the bedroom's intro (frames 3-300, after the start capture) and a painting stroke (the wall-half
#            demo's strokes, frames 6-85) at 1280x720, the window's way of drawing side by side with the older
#            1920x1080 picture (--drawing picture), RUNS times per way, alternating;
#   rooms    every room's entry from the main menu through the loading scene, as a player enters it (the room
#            tour demo from the splash, twice over in one process): the first visit in the process (cold) and
#            the second (warm); per room its frame 1 and 2, the longest frame from the loading scene to the
#            room's 60th frame, and how many frames after the first menu frame took over 50 ms;
#   large    the bedroom's intro (frames 3-600) in a 2560x1440 window: median, p99 and the share over 16.7 ms.
# Needs a display (DISPLAY: Xvfb with a 2560x1440 screen for "large", e.g. Xvfb :N -screen 0 2560x1440x24) and a
# Release build of src/Tidyvale.Desktop, or with GAME=published the players' build (README) in out/tidyvale-linux-x64.
# Usage: [GAME=published] [STRETCHES="rooms large"] tools/frame-times.sh [RUNS] [OUT_DIR]
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
out="${2:-$(mktemp -d)}"
stretches="${STRETCHES:-bedroom rooms large}"
mkdir -p "$out"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
# Past the privacy policy, so a run starts where it is asked to.
printf '{ "ints": { "PrivacyPolicy": 1 }, "floats": {}, "strings": {} }\n' > "$data/prefs.json"

if [ "${GAME:-}" = published ]; then
  game_cmd=(out/tidyvale-linux-x64/Tidyvale)
else
  game_cmd=(dotnet run --project src/Tidyvale.Desktop -c Release --no-build --)
fi
game() {
  "${game_cmd[@]}" --data-dir "$data" "$@" >/dev/null 2>&1
}
load_avg() { awk '{ printf "%s %s %s", $1, $2, $3 }' /proc/loadavg; }

# Median and 99th percentile (nearest rank) of the frames' work in a stretch, the share over 16.7 ms, and beside
# them frame 1 of the runs (the scene's build and first draw, which the stretch leaves out), as a mean.
stats() {
  local first="$1" last="$2"; shift 2
  local frame1
  frame1="$(awk -F, '!/^#/ && $1 == "1" { s += $5; n++ } END { if (n) printf "%.1f", s / n }' "$@")"
  awk -F, -v a="$first" -v b="$last" '!/^#/ && $1 ~ /^[0-9]+$/ && $1 >= a && $1 <= b { print $5 }' "$@" | sort -n |
    awk -v f1="$frame1" '{ v[NR] = $1; if ($1 > 16.7) over++ }
         END { m = v[int((NR + 1) / 2)]; r = int((NR * 99 + 99) / 100); if (r > NR) r = NR;
               printf "%d frames, median %.2f ms, p99 %.2f ms, %.1f %% over 16.7 ms; frame 1 %s ms\n", NR, m, v[r], 100 * over / NR, f1 }'
}

if [[ " $stretches " == *" bedroom "* ]]; then
  echo "bedroom, load before: $(load_avg)"
  for run in $(seq 1 "$runs"); do
    for way in window picture; do
      game --scene Bedroom --frames 300 --drawing "$way" --frame-log "$out/intro-$way-$run.csv"
      TIDYVALE_DEMO=wall-half game --dev --scene Bedroom --frames 90 --drawing "$way" --frame-log "$out/stroke-$way-$run.csv"
    done
  done
  for way in window picture; do
    echo "intro  $way: $(stats 3 300 "$out"/intro-"$way"-*.csv)"
    echo "stroke $way: $(stats 6 85 "$out"/stroke-"$way"-*.csv)"
  done
  echo "bedroom, load after: $(load_avg)"
fi

if [[ " $stretches " == *" rooms "* ]]; then
  echo "rooms, load before: $(load_avg)"
  for run in $(seq 1 "$runs"); do
    # From the splash, as a player starts (the tour begins at the main menu).
    TIDYVALE_DEMO=room-tour game --dev --frame-log "$out/rooms-$run.csv"
  done
  # Each room's entry: the loading scene before it and its first 60 frames. The first menu frame (the game's
  # first frame) is not an entry.
  awk -F, '
    FNR == 1 { menu = 0; room = ""; loading = 0; delete seen }
    /^# scene [^ ]+ from frame / { split($0, w, " "); name = w[3]; sub(".*/", "", name); start = w[6] + 0;
                  if (name == "Loading") { loading = start; next }
                  if (name == "MainMenu") { room = ""; if (!menu) menu = start; next }
                  if (!menu) next;
                  room = name; visit = (room in seen) ? 2 : 1; seen[room] = 1; first = start; key = visit SUBSEP room;
                  if (!(key in order)) { order[key] = ++n; keys[n] = key }
                  next }
    /^#/ { next }
    $1 ~ /^[0-9]+$/ {
      f = $1 + 0; t = $5 + 0;
      if (menu && f > menu && t > 50) slow++;
      if (room == "" || f < loading || f > first + 59) next;
      if (t > max[key]) max[key] = t;
      if (f == first) { f1[key] += t; c1[key]++ }
      if (f == first + 1) { f2[key] += t; c2[key]++ }
      if (t > 50) over[key]++
    }
    END {
      for (i = 1; i <= n; i++) { split(keys[i], k, SUBSEP);
        printf "%-5s %-32s frame 1 %6.1f ms, frame 2 %6.1f ms (means), longest %6.1f ms, over 50 ms: %d\n",
               k[1] == 1 ? "cold" : "warm", k[2], f1[keys[i]] / c1[keys[i]], f2[keys[i]] / c2[keys[i]], max[keys[i]], over[keys[i]] + 0 }
      printf "frames over 50 ms after the first menu frame, all runs: %d\n", slow + 0
    }' "$out"/rooms-*.csv
  echo "rooms, load after: $(load_avg)"
fi

if [[ " $stretches " == *" large "* ]]; then
  echo "large, load before: $(load_avg)"
  for run in $(seq 1 "$runs"); do
    game --scene Bedroom --frames 600 --window 2560x1440 --frame-log "$out/large-$run.csv"
  done
  echo "intro 2560x1440: $(stats 3 600 "$out"/large-*.csv)"
  echo "large, load after: $(load_avg)"
fi
echo "logs in $out"
