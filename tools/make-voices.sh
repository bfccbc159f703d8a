#!/usr/bin/env bash
# Renders the popup voice clips from the dialogue texts, one small mono 22.05 kHz OGG per entry, and
# writes their lengths to Audio/voice-clips.json (clip key to seconds, the shape of Audio/clips.json).
# Development tooling, not run by CI: run it after changing src/Tidyvale.Content/Dialogue/dialogue.json
# and commit the results.
#
# The voice is festival's HTS US English female voice (festvox-us-slt-hts): a statistically trained voice,
# far smoother and warmer than the formant and diphone voices packaged beside it.
# Needs: festival festvox-us-slt-hts, sox with its OGG format (apt-get install festival festvox-us-slt-hts
# sox libsox-fmt-all), jq.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
content="$root/src/Tidyvale.Content"
dialogue="$content/Dialogue/dialogue.json"
voice_dir="$content/Audio/Voice"
lengths="$content/Audio/voice-clips.json"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for tool in text2wave sox soxi jq; do
  command -v "$tool" >/dev/null || { echo "$tool is needed: apt-get install festival festvox-us-slt-hts sox libsox-fmt-all jq" >&2; exit 1; }
done

# A little slower than the voice's own pace, so a child can follow each instruction.
cat >"$work/voice.scm" <<'EOF'
(set! cmu_us_slt_arctic_hts::hts_engine_params
      (append cmu_us_slt_arctic_hts::hts_engine_params (list '("-r" 0.94))))
(voice_cmu_us_slt_arctic_hts)
EOF

mkdir -p "$voice_dir"
rm -f "$voice_dir"/dialogue-*.ogg

count="$(jq '.dialogues | length' "$dialogue")"
entries=()
for ((i = 0; i < count; i++)); do
  jq -r ".dialogues[$i].message" "$dialogue" >"$work/line.txt"
  clip="$(jq -r ".dialogues[$i].clip" "$dialogue")"
  out="$content/Audio/$clip.ogg"
  # The text goes in as a file, never through a shell or a Scheme string, whatever it holds.
  text2wave -o "$work/line.wav" -eval "$work/voice.scm" "$work/line.txt"
  # Mono at 22.05 kHz, the vocoder's top hiss rolled off, a touch of low warmth, a little padding so the clip
  # does not start or end abruptly; Vorbis quality 0 keeps a line of speech near 20 KB.
  sox "$work/line.wav" -r 22050 -c 1 -C 0 "$out" lowpass 8000 bass +2 120 norm -3 pad 0.05 0.2
  length="$(soxi -D "$out")"
  entries+=("$(jq -n --arg key "$clip" --argjson length "$length" '{key: $key, length: ($length * 1000 | round / 1000)}')")
done

# The same shape as Audio/clips.json: clip key (its path under Audio/, without the extension) to seconds.
printf '%s\n' "${entries[@]}" | jq -s 'map({(.key): .length}) | add' > "$lengths"
echo "Wrote $count voice clips to $voice_dir ($(du -sh "$voice_dir" | cut -f1)) and their lengths to $lengths"
