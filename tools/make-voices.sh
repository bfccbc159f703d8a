#!/usr/bin/env bash
# Renders the popup voice clips from the dialogue texts, one small mono 22.05 kHz OGG per entry, and
# writes their lengths to Audio/voice-clips.json (clip key to seconds, the shape of Audio/clips.json).
# Development tooling, not run by CI: run it after changing src/Tidyvale.Content/Dialogue/dialogue.json
# and commit the results.
# Needs: espeak-ng, sox with its OGG format (apt-get install espeak-ng sox libsox-fmt-all), jq.
set -euo pipefail

root="$(cd "$(dirname "$0")/.." && pwd)"
content="$root/src/Tidyvale.Content"
dialogue="$content/Dialogue/dialogue.json"
voice_dir="$content/Audio/Voice"
lengths="$content/Audio/voice-clips.json"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

mkdir -p "$voice_dir"
rm -f "$voice_dir"/dialogue-*.ogg

count="$(jq '.dialogues | length' "$dialogue")"
entries=()
for ((i = 0; i < count; i++)); do
  message="$(jq -r ".dialogues[$i].message" "$dialogue")"
  clip="$(jq -r ".dialogues[$i].clip" "$dialogue")"
  out="$content/Audio/$clip.ogg"
  # A friendly, unhurried voice; a little padding so the clip does not start or end abruptly.
  espeak-ng -v en-us+f3 -s 165 -p 55 -w "$work/line.wav" "$message"
  sox "$work/line.wav" -r 22050 -c 1 -C 0 "$out" norm -3 pad 0.05 0.15
  length="$(soxi -D "$out")"
  entries+=("$(jq -n --arg key "$clip" --argjson length "$length" '{key: $key, length: ($length * 1000 | round / 1000)}')")
done

# The same shape as Audio/clips.json: clip key (its path under Audio/, without the extension) to seconds.
printf '%s\n' "${entries[@]}" | jq -s 'map({(.key): .length}) | add' > "$lengths"
echo "Wrote $count voice clips to $voice_dir and their lengths to $lengths"
