#!/usr/bin/env bash
# Regenerates every sound of the game under src/Tidyvale.Content/Audio/ and writes
# Audio/clips.json (clip path without extension -> length in seconds).
#
# Development tooling only; CI does not run it. Needs sox with Ogg Vorbis support:
#   apt-get install sox libsox-fmt-all
# Everything is synthesised; sox runs in repeatable mode (-R) and the few random
# choices use a fixed seed, so the same script gives the same sounds.
#
# Usage: tools/make-sounds.sh [output-folder]   (default: src/Tidyvale.Content/Audio)
set -euo pipefail

ROOT=$(cd "$(dirname "$0")/.." && pwd)
AUD=${1:-$ROOT/src/Tidyvale.Content/Audio}
RATE=22050
QUALITY=2            # Vorbis quality (-1..10); 2 keeps the whole folder small
T=$(mktemp -d)
trap 'rm -rf "$T"' EXIT
RANDOM=20240601      # fixed seed for the crackle and drip timings

command -v sox >/dev/null || { echo "sox is needed: apt-get install sox libsox-fmt-all" >&2; exit 1; }

S() { sox -R -V2 "$@"; }

# new NAME EFFECTS... : synthesise $T/NAME.wav from nothing
new() { local n=$1; shift; S -n -r $RATE "$T/$n.wav" "$@"; }
# mixw OUT IN... : mix wav files at full level (shorter ones padded with silence)
mixw() { local o=$1; shift; local a=(); local v; v=$(awk "BEGIN{print 1/$#}"); for i in "$@"; do a+=(-v "$v" "$T/$i.wav"); done
         if [ $# -eq 1 ]; then cp "$T/$1.wav" "$T/$o.wav"; else S -m "${a[@]}" "$T/$o.wav"; fi; }
# catw OUT IN... : join wav files end to end
catw() { local o=$1; shift; local a=(); for i in "$@"; do a+=("$T/$i.wav"); done; S "${a[@]}" "$T/$o.wav"; }
# out NAME REL RMS_DB : write Audio/REL.ogg, mono, at the loudness RMS_DB (dBFS RMS over the
# clip), never louder than a -1 dBFS peak
out() { local n=$1 rel=$2 db=$3 g
        mkdir -p "$(dirname "$AUD/$rel")"
        S "$T/$n.wav" -c 1 "$T/_m.wav"
        g=$(sox "$T/_m.wav" -n stats 2>&1 | awk -v t="$db" '/^Pk lev dB/{p=$4} /^RMS lev dB/{r=$4}
              END{g=t-r; if (g > -1-p) g=-1-p; printf "%.2f", g}')
        S "$T/_m.wav" -r $RATE -c 1 -C $QUALITY "$AUD/$rel.ogg" gain "$g"; }
# loopify IN OUT LEN_SAMPLES XFADE_SAMPLES : a seamless loop of LEN samples from IN
# (IN must hold at least LEN + XFADE samples). The tail past LEN is cross-faded into the head,
# so the last sample runs on into the first.
loopify() { local i=$1 o=$2 L=$3 X=$4
  S "$T/$i.wav" "$T/_h.wav" trim 0s ${X}s fade q ${X}s
  S "$T/$i.wav" "$T/_t.wav" trim ${L}s ${X}s fade q 0 ${X}s ${X}s
  S "$T/$i.wav" "$T/_b.wav" trim ${X}s $((L - X))s
  S -m -v 1 "$T/_h.wav" -v 1 "$T/_t.wav" "$T/_x.wav"
  S "$T/_x.wav" "$T/_b.wav" "$T/$o.wav"; }
sec() { echo $(( $1 * RATE / 1000 )); }   # milliseconds -> samples

# Everything this script writes is made anew; the voice clips (tools/make-voices.sh) stay.
mkdir -p "$AUD"
find "$AUD" -mindepth 1 -maxdepth 1 ! -name Voice ! -name voice-clips.json -exec rm -rf {} +

# ---------------------------------------------------------------- clicks and menus
new ck synth 0.05 sine 1500 sine 2250 remix - fade q 0.001 0.05 0.045 highpass 400
out ck UI/Click -18
new pop1 synth 0.07 sine 520-1250 fade q 0.002 0.07 0.05
out pop1 UI/Pop -18
new lt1 synth 0.22 sine 210-120 fade q 0.002 0.22 0.2
new lt2 synth 0.05 square 950 lowpass 2500 fade q 0.001 0.05 0.045
new lt3 synth 0.05 square 700 lowpass 2500 fade q 0.001 0.05 0.045 pad 0.09
mixw lt lt1 lt2 lt3
out lt UI/LockTap -18
new ul synth 1.3 pluck %15 pluck %19 pluck %22 pluck %27 sine %27 delay 0 0.09 0.18 0.27 0.27 remix 1v0.9,2v0.9,3v0.9,4v0.9,5v0.25 fade q 0.005 1.57 0.7
new ulg synth 0.9 sine %34 sine %39 delay 0.3 0.4 remix - tremolo 18 60 fade q 0.01 1.3 0.5
mixw ulx ul ulg
out ulx UI/Unlock -18
new wh synth 0.35 pinknoise highpass 900 lowpass 5000 fade h 0.12 0.35 0.22
out wh UI/Whoosh -22

# ---------------------------------------------------------------- victory stings (< 2 s)
# 1: rising major arpeggio with a bell on top
new v1a synth 1.5 pluck %3 pluck %7 pluck %10 pluck %15 delay 0 0.1 0.2 0.3 remix - fade q 0.005 1.8 0.8
new v1b synth 1.2 sine %15 sine %19 delay 0.3 0.3 remix - tremolo 6 30 fade q 0.01 1.5 0.9
mixw v1 v1a v1b
out v1 Victory/Victory1 -16
# 2: "ta-da": a short chord, then a longer brighter one with a sparkle
new v2a synth 0.25 pluck %3 pluck %7 pluck %10 remix - fade q 0.003 0.25 0.1
new v2b synth 1.2 pluck %8 pluck %12 pluck %15 pluck %20 remix - fade q 0.003 1.2 0.7 pad 0.28
new v2c synth 0.6 sine %32 sine %36 sine %39 sine %44 delay 0.4 0.48 0.56 0.64 remix - fade q 0.003 1.24 0.5
mixw v2 v2a v2b v2c
out v2 Victory/Victory2 -16
# 3: quick bouncy run up and a happy landing
new v3a synth 1.4 pluck %-2 pluck %3 pluck %7 pluck %10 pluck %14 pluck %15 delay 0 0.07 0.14 0.21 0.28 0.35 remix - fade q 0.003 1.75 0.9
new v3b synth 1.1 triangle %15 lowpass 3000 fade q 0.02 1.1 0.8 pad 0.35
mixw v3 v3a v3b
out v3 Victory/Victory3 -16

# ---------------------------------------------------------------- one-shot tool sounds (ToolsSound)
# Dusting: soft feather-duster flutter
new x synth 0.6 pinknoise highpass 1500 lowpass 7000 tremolo 9 60 fade h 0.06 0.6 0.3
out x Tools/Dusting -20
# AirFlowing: cold wind through a broken window
new w1 synth 2.6 pinknoise lowpass 1100 highpass 150 tremolo 0.6 60
new w2 synth 2.6 sine 430-560 sine 610-470 remix - tremolo 0.9 50 gain -22
mixw w w1 w2
S "$T/w.wav" "$T/w3.wav" fade h 0.7 2.6 0.9
out w3 Tools/AirFlowing -20
# CurtainRemoving: fabric swoosh and the rattle of the rings on the rod
new cr1 synth 0.6 pinknoise highpass 1200 lowpass 6000 fade h 0.15 0.6 0.35
new cr2 synth 0.03 sine 2900 sine 3700 remix - fade q 0.001 0.03 0.028 pad 0 0.06 repeat 4
S "$T/cr2.wav" "$T/cr3.wav" gain -8 pad 0.08
mixw cr cr1 cr3
out cr Tools/CurtainRemoving -20
# WoodPlacing: a board set down, knock-knock
new k1 synth 0.22 sine 250-160 fade q 0.002 0.22 0.21
new k2 synth 0.04 whitenoise band 1500 700 fade q 0.001 0.04 0.035
mixw k k1 k2
S "$T/k.wav" "$T/kb.wav" gain -5 pad 0.13
mixw wp k kb
out wp Tools/WoodPlacing -20
# BrushDipPaint: a wet bloop as the brush goes into the pot
new b1 synth 0.12 sine 380-1100 fade q 0.003 0.12 0.1
new b2 synth 0.25 pinknoise highpass 1800 lowpass 6000 fade q 0.005 0.25 0.22 gain -10 pad 0.05
mixw bd b1 b2
out bd Tools/BrushDipPaint -20
# PaintBrush: one brush swish
new pb synth 0.5 pinknoise band 3000 2200 tremolo 30 20 fade h 0.12 0.5 0.3
out pb Tools/PaintBrush -20
# StepComplete: bright two-note chime
new sc1 synth 0.8 pluck %19 pluck %22 pluck %27 delay 0 0.08 0.16 remix - fade q 0.003 0.96 0.6
new sc2 synth 0.6 sine %31 delay 0.16 fade q 0.005 0.76 0.5 gain -14
mixw sc sc1 sc2
out sc Tools/StepComplete -17
# WaterSpray: pssht
new ws synth 0.45 whitenoise gain -6 highpass 4000 lowpass 10000 fade q 0.01 0.45 0.2
out ws Tools/WaterSpray -20
# PaintSpray: aerosol can, cap click then a steady hiss
new ps1 synth 0.02 square 1800 fade q 0.001 0.02 0.018
new ps2 synth 0.7 whitenoise band 6000 3000 tremolo 40 15 fade q 0.02 0.7 0.15 pad 0.03
mixw ps ps1 ps2
out ps Tools/PaintSpray -20
# Plier: a metal squeeze creak and a snap
new pl1 synth 0.25 sawtooth 180 gain -6 lowpass 1800 tremolo 40 80 fade q 0.01 0.25 0.1
new pl2 synth 0.03 whitenoise gain -6 highpass 3000 fade q 0.001 0.03 0.028 pad 0.22
new pl3 synth 0.12 sine 2600 fade q 0.001 0.12 0.11 gain -12 pad 0.22
mixw pl pl1 pl2 pl3
out pl Tools/Plier -20
# Cutter: snip-snip
new cu1 synth 0.02 whitenoise gain -6 highpass 3500 fade q 0.001 0.02 0.018
new cu2 synth 0.1 sine 3400 fade q 0.001 0.1 0.095 gain -10
mixw cu cu1 cu2
S "$T/cu.wav" "$T/cub.wav" gain -3 pad 0.14
mixw cut cu cub
out cut Tools/Cutter -20
# SofaRepairing: soft pats on a cushion
new sp synth 0.1 brownnoise lowpass 500 fade q 0.005 0.1 0.08
S "$T/sp.wav" "$T/sp2.wav" pad 0 0.08 repeat 2
out sp2 Tools/SofaRepairing -20
# Sewing: thread pulled through twice, zip-zip
new se synth 0.17 pinknoise band 2600 1400 fade h 0.02 0.17 0.12
new sei synth 0.17 sine 900-1500 fade h 0.02 0.17 0.12 gain -20
mixw se1 se sei
S "$T/se1.wav" "$T/se2.wav" pad 0 0.12 repeat 1
out se2 Tools/Sewing -20
# ScrewDriver: a turning screw, small clicks rising in pitch
new sd synth 0.018 sine 1800 sine 1950 sine 2100 sine 2250 sine 2400 sine 2550 sine 2700 sine 2850 \
    fade q 0.001 0.018 0.016 delay 0 0.08 0.16 0.24 0.32 0.40 0.48 0.56 remix -
new sdg synth 0.62 brownnoise band 800 400 tremolo 12 50 gain -18 fade h 0.05 0.62 0.1
mixw sdx sd sdg
out sdx Tools/ScrewDriver -20
# PieceMatch: a happy ding
new pm1 synth 0.35 pluck %24 fade q 0.002 0.35 0.2
new pm2 synth 0.35 sine %31 fade q 0.002 0.35 0.3 gain -8 pad 0.06
mixw pm pm1 pm2
out pm Tools/PieceMatch -17
# Wood: a board knocked into place, deeper thunk-thunk
new wd1 synth 0.25 sine 160-95 fade q 0.002 0.25 0.24
new wd2 synth 0.05 brownnoise lowpass 1200 fade q 0.001 0.05 0.045
mixw wd wd1 wd2
S "$T/wd.wav" "$T/wdb.wav" gain -2 pad 0.16
mixw wood wd wdb
out wood Tools/Wood -20
# ItemSelect: soft pop when a tool is picked up (< 80 ms)
new is synth 0.07 sine 600-1300 fade q 0.002 0.07 0.055
out is Tools/ItemSelect -20
# EmptyBathtub: the drain gurgles
new eb0 synth 1.6 brownnoise lowpass 500 tremolo 6 70 fade h 0.2 1.6 0.8 gain -6
new eb1 synth 0.09 sine 220-520 sine 260-600 sine 200-470 sine 240-560 sine 230-540 sine 280-640 \
    fade q 0.003 0.09 0.08 delay 0.05 0.27 0.41 0.66 0.93 1.12 remix -
mixw eb eb0 eb1
out eb Tools/EmptyBathtub -20
# Valve: a squeaky tap handle and a clunk
new va1 synth 0.45 sine 900-1400 tremolo 32 80 fade h 0.03 0.45 0.1
new va2 synth 0.12 sine 180-110 fade q 0.002 0.12 0.11 pad 0.45
mixw va va1 va2
out va Tools/Valve -20
# ItemPlaced: soft thud with a click
new ip1 synth 0.14 sine 210-120 fade q 0.002 0.14 0.13
new ip2 synth 0.012 sine 2200 fade q 0.001 0.012 0.011 gain -6
mixw ip ip1 ip2
out ip Tools/ItemPlaced -20
# FireExtinguisher: a big whoosh
new fe1 synth 1.2 whitenoise lowpass 5000 highpass 300 fade q 0.03 1.2 0.5
new fe2 synth 1.2 brownnoise lowpass 300 fade q 0.05 1.2 0.5 gain -6
mixw fe fe1 fe2
out fe Tools/FireExtinguisher -20
# Tweezer: tick-tick
new tw synth 0.015 sine 4200 sine 4600 delay 0 0.09 remix - fade q 0.001 0.105 0.01
out tw Tools/Tweezer -20
# Trovel: trowel scraping plaster
new tr1 synth 0.6 pinknoise band 1200 700 tremolo 14 60 fade h 0.05 0.6 0.2
new tr2 synth 0.6 brownnoise lowpass 400 gain -10 fade h 0.05 0.6 0.2
mixw tr tr1 tr2
out tr Tools/Trovel -20
# Garbage1: a bag rustles
new g1 synth 0.6 whitenoise band 3000 2000 tremolo 23 90 tremolo 7 50 fade h 0.03 0.6 0.2
out g1 Tools/Garbage1 -20
# Garbage2: a clunk into the bin with a tin ring
new g2a synth 0.25 sine 160-90 fade q 0.002 0.25 0.24
new g2b synth 0.06 brownnoise lowpass 1200 fade q 0.001 0.06 0.05
new g2c synth 0.4 sine 690 sine 1040 remix - fade q 0.002 0.4 0.38 gain -14
mixw g2 g2a g2b g2c
out g2 Tools/Garbage2 -20
# Cement: a wet slap
new ce1 synth 0.16 brownnoise lowpass 900 fade q 0.003 0.16 0.14
new ce2 synth 0.25 sine 260-120 fade q 0.003 0.25 0.22 gain -6 pad 0.03
mixw ce ce1 ce2
out ce Tools/Cement -20
# WaterFlow: a tap running
new wf1 synth 1.5 pinknoise band 1500 1200 tremolo 12 20 fade h 0.15 1.5 0.4
new wf2 synth 1.5 whitenoise gain -6 highpass 5000 gain -14 fade h 0.15 1.5 0.4
mixw wf wf1 wf2
out wf Tools/WaterFlow -20

# ---------------------------------------------------------------- looping tool sounds (seamless)
# Blower: a fan hum with blade flutter (2.0 s)
new bl1 synth 3 brownnoise lowpass 700 tremolo 16 15
new bl2 synth 3 sine 110 sine 220 remix 1v0.6,2v0.25 gain -8
mixw bl bl1 bl2
S "$T/bl.wav" "$T/blm.wav" trim 0.4
loopify blm blL $(sec 2000) $(sec 250)
out blL Tools/Blower -22
# Sparking: electric crackle over a faint buzz (2.0 s)
gens=(); del=()
for i in $(seq 1 26); do
  gens+=(whitenoise)
  r=$((RANDOM % 900))          # drawn here, not in a subshell, so the seed holds
  if [ $((i % 2)) -eq 0 ]; then printf -v d '1.%03d' "$r"; else printf -v d '0.%03d' "$r"; fi
  del+=("$d")
done
new spk synth 0.012 "${gens[@]}" fade q 0.0005 0.012 0.01 delay "${del[@]}" remix - highpass 1500 pad 0 1
new spb synth 3 sawtooth 100 lowpass 700 gain -26
mixw spx spk spb
loopify spx spL $(sec 2000) $(sec 120)
out spL Tools/Sparking -22
# WaterLeaking: drips into a puddle with a faint trickle (2.4 s)
new dr synth 0.07 sine 700-1500 sine 800-1700 sine 650-1400 fade q 0.002 0.07 0.06 delay 0.2 0.95 1.7 remix -
new drt synth 3 pinknoise band 1300 300 gain -24
mixw drx dr drt
loopify drx drL $(sec 2400) $(sec 150)
out drL Tools/WaterLeaking -22
# BeeMoving: a buzzing bee; two detuned saws repeat exactly every 2.0 s
new bee synth 3 sawtooth 218 sawtooth 224 remix - lowpass 1400 tremolo 25 30
S "$T/bee.wav" "$T/beeL.wav" trim 1 2
out beeL Tools/BeeMoving -22
# AnlgeGrinder: an angle grinder's whine, kept soft (2.0 s)
new ag1 synth 3 square 880 sawtooth 1320 remix 1v0.5,2v0.3 lowpass 3000 tremolo 10 20
new ag2 synth 3 whitenoise band 4000 2000 gain -12
mixw ag ag1 ag2
S "$T/ag.wav" "$T/agm.wav" trim 0.3
loopify agm agL $(sec 2000) $(sec 250)
out agL Tools/AnlgeGrinder -22
# StoveBurning: a gas flame's soft roar (2.5 s)
new sb1 synth 3.5 brownnoise lowpass 800 tremolo 3 10
new sb2 synth 3.5 pinknoise band 300 200 gain -10
mixw sb sb1 sb2
S "$T/sb.wav" "$T/sbm.wav" trim 0.3
loopify sbm sbL $(sec 2500) $(sec 400)
out sbL Tools/StoveBurning -22

# ---------------------------------------------------------------- other effects
# Wrench: a ratchet turning
new wr synth 0.02 square 1100 square 1150 square 1200 square 1100 square 1150 square 1200 square 1100 square 1150 square 1200 square 1250 gain -6 \
    lowpass 3500 fade q 0.0005 0.02 0.018 delay 0 0.05 0.1 0.15 0.2 0.25 0.3 0.35 0.4 0.45 remix -
out wr Effects/Wrench -20
# Hammer: two knocks
new hm1 synth 0.16 sine 320-150 fade q 0.001 0.16 0.15
new hm2 synth 0.03 whitenoise band 2000 1200 fade q 0.001 0.03 0.028
mixw hm hm1 hm2
S "$T/hm.wav" "$T/hmb.wav" pad 0.22
mixw hmx hm hmb
out hmx Effects/Hammer -20
# Sparkle: a glittering twinkle when something is finished
new sk synth 0.5 sine %36 sine %40 sine %43 sine %48 sine %52 delay 0 0.06 0.12 0.18 0.24 remix - fade q 0.002 0.74 0.5 tremolo 20 40
out sk Effects/Sparkle -20
# Scrub: a sponge rubbing, one back-and-forth
new scb synth 0.45 pinknoise band 2000 1500 fade h 0.1 0.45 0.25
out scb Effects/Scrub -20

# ---------------------------------------------------------------- rubbing and painting loops (seamless)
new l1 synth 2 pinknoise band 2000 1500 tremolo 5 90
loopify l1 l1L $(sec 1200) $(sec 200)
out l1L Loops/Scrub -22
new l2 synth 2 pinknoise band 3200 2500 tremolo 4 70
loopify l2 l2L $(sec 1000) $(sec 200)
out l2L Loops/Brush -22
new l3 synth 2 whitenoise gain -6 highpass 4000 lowpass 10000 tremolo 20 10
loopify l3 l3L $(sec 1000) $(sec 200)
out l3L Loops/Spray -22
new l4a synth 2.5 pinknoise band 1500 1200 tremolo 12 20
new l4b synth 2.5 whitenoise gain -6 highpass 5000 gain -14
mixw l4 l4a l4b
loopify l4 l4L $(sec 1500) $(sec 250)
out l4L Loops/WaterRun -22

# ---------------------------------------------------------------- menu music: 8 bars at 80 bpm = 24 s, loops
# Chords C Am F G C Am Dm G; each voice is a chain of notes of exact length, so the
# track is exactly 24 s and its end leads back into its start.
# Semitones relative to A4 (sox's %N): chord tones in octave 4.
chords=("-9 -5 -2" "0 -9 -5" "-4 0 -9" "-2 2 -7" "-9 -5 -2" "0 -9 -5" "-7 -4 0" "-2 2 -7")
arp=(0 1 2 3 2 1 0 2)     # index into (root, third, fifth, octave)
bass=(); pad=(); mel=()
n=0
for c in "${chords[@]}"; do
  read -r r t f <<<"$c"
  # pad: the chord held for the bar, fading in and out
  new "pad$n" synth 3 sine "%$r" sine "%$t" sine "%$f" remix - fade h 0.4 3 0.8 gain -6
  pad+=("pad$n")
  # bass: root, two notes per bar, two octaves down
  for h in 0 1; do
    new "bs$n$h" synth 1.5 sine "%$((r - 24))" sine "%$((r - 12))" remix 1v0.8,2v0.3 fade q 0.01 1.5 0.6
    bass+=("bs$n$h")
  done
  # arpeggio: eighth notes of plucked chord tones, an octave up
  tones=($((r + 12)) $((t + 12)) $((f + 12)) $((r + 24)))
  for k in "${!arp[@]}"; do
    new "ar$n$k" synth 0.375 pluck "%${tones[${arp[$k]}]}" fade q 0.003 0.375 0.12
    mel+=("ar$n$k")
  done
  n=$((n + 1))
done
catw mpad "${pad[@]}"; catw mbass "${bass[@]}"; catw mmel "${mel[@]}"
S -m -v 0.3 "$T/mpad.wav" -v 0.42 "$T/mbass.wav" -v 0.27 "$T/mmel.wav" "$T/music.wav" lowpass 5000 trim 0s $((24 * RATE))s
out music Music/MenuMusic -22

# ---------------------------------------------------------------- kitchen music: 8 bars at 100 bpm = 19.2 s, loops
# The kitchen clean-up level's own tune, made like the menu's (sine pad, soft bass, plucked voices under a low
# pass) a fourth higher, in F, and brisker: a walking bass, an off-beat strum and a singable melody on top.
# Chords F Am Bb C Dm Bb Gm C; semitones relative to A4, chord tones in close voicing around middle C.
kchords=("-4 0 3" "-5 0 3" "-7 -4 1" "-5 -2 3" "-7 -4 0" "-7 -4 1" "-7 -2 1" "-5 -2 3")
kroots=(-4 0 1 3 -7 1 -2 3)
# melody, per bar: note:beats (r a rest); every bar sums to four beats
kmel=("12:1 10:0.5 8:0.5 3:2" "7:1 8:1 10:1 12:1" "13:1.5 12:0.5 10:1 8:1" "10:3 r:1"
      "12:1.5 10:0.5 8:1 5:1" "5:1 8:1 13:1 12:1" "10:1.5 8:0.5 5:1 10:1" "7:2 10:1 r:1")
BEAT=0.6
kpad=(); kbass=(); kstrum=(); ktune=()
n=0
for c in "${kchords[@]}"; do
  read -r a b d <<<"$c"
  r=${kroots[$n]}
  new "kp$n" synth 2.4 sine "%$a" sine "%$b" sine "%$d" remix - fade h 0.3 2.4 0.6 gain -6
  kpad+=("kp$n")
  # walking bass: root, fifth, octave, fifth, a quarter note each, two octaves down
  for step in 0 7 12 7; do
    new "kb$n$step" synth $BEAT sine "%$((r - 24 + step))" sine "%$((r - 12 + step))" remix 1v0.8,2v0.25 fade q 0.01 $BEAT 0.35
    kbass+=("kb$n$step")
  done
  # off-beat strum: a short plucked chord on every "and", an octave up
  for beat in 0 1 2 3; do
    new "ks$n${beat}r" synth 0.3 sine 440 vol 0
    new "ks$n${beat}c" synth 0.3 pluck "%$((a + 12))" pluck "%$((b + 12))" pluck "%$((d + 12))" remix 1v0.3,2v0.3,3v0.3 fade q 0.002 0.3 0.2
    kstrum+=("ks$n${beat}r" "ks$n${beat}c")
  done
  k=0
  for note in ${kmel[$n]}; do
    tone=${note%%:*}; len=$(awk "BEGIN{print ${note##*:} * $BEAT}")
    if [ "$tone" = r ]; then new "km$n$k" synth "$len" sine 440 vol 0
    else new "km$n$k" synth "$len" pluck "%$tone" sine "%$((tone + 12))" remix 1v0.8,2v0.1 fade q 0.004 "$len" "$(awk "BEGIN{print $len * 0.7}")"; fi
    ktune+=("km$n$k"); k=$((k + 1))
  done
  n=$((n + 1))
done
catw kpadw "${kpad[@]}"; catw kbassw "${kbass[@]}"; catw kstrumw "${kstrum[@]}"; catw ktunew "${ktune[@]}"
S -m -v 0.26 "$T/kpadw.wav" -v 0.33 "$T/kbassw.wav" -v 0.13 "$T/kstrumw.wav" -v 0.28 "$T/ktunew.wav" "$T/kmusic.wav" lowpass 4500 trim 0s $(( 192 * RATE / 10 ))s
out kmusic Music/KitchenMusic -22

# ---------------------------------------------------------------- clips.json
{
  echo "{"
  first=1
  while IFS= read -r f; do
    rel=${f#"$AUD"/}; rel=${rel%.ogg}
    len=$(soxi -D "$f")
    [ $first -eq 1 ] || echo ","
    printf '  "%s": %s' "$rel" "$len"
    first=0
  done < <(find "$AUD" -name '*.ogg' -not -path "$AUD/Voice/*" | LC_ALL=C sort)
  echo
  echo "}"
} > "$AUD/clips.json"

echo "Wrote $(find "$AUD" -name '*.ogg' -not -path "$AUD/Voice/*" | wc -l) clips to $AUD ($(du -sh "$AUD" | cut -f1))"
