# Sound effects of Thornswipe that are built from synthesised tones and noise.
# Sourced by render.sh. Each recipe fx_<name> writes a mono float WAV at the render rate to $1.
# $T is a scratch folder; $A holds the ABC parts already rendered (same names, .wav).

SR=$RATE
# (sweeps: "/" glides evenly in pitch but only works for sine waves here; other waves use ":")
syn() { local o=$1; shift; sox -r $SR -c 1 -n -b 32 -e floating-point "$o" "$@"; }
# mix OUT [-v VOL] IN ... : sum of the inputs, lengths padded to the longest. The volumes are
# scaled down together so that the sum never clips; render.sh levels the result afterwards.
mix() {
  local o=$1 args=() v=""; shift
  while [ $# -gt 0 ]; do
    if [ "$1" = -v ]; then v=$2; shift 2; continue; fi
    args+=(-v "$(awk -v x="${v:-1}" 'BEGIN{print x * 0.35}')" "$1"); v=""; shift
  done
  sox -m "${args[@]}" -b 32 -e floating-point "$o"
}

# Button: a small wooden tick, the softest sound of the game
fx_Button() {
  syn $T/a.wav synth 0.03 sine 1400/700 fade q 0.001 0.03 0.028
  syn $T/b.wav synth 0.07 sine 400/300 fade q 0.002 0.07 0.06
  mix $T/c.wav -v 0.5 $T/a.wav -v 1 $T/b.wav
  sox $T/c.wav "$1" lowpass 3500
}

# Hint: a round bubble as a panel opens, a tab turns or a tip changes
fx_Hint() {
  syn $T/a.wav synth 0.14 sine 430/800 sine mix 860/1600 fade h 0.01 0.14 0.11
  sox $T/a.wav "$1" lowpass 2500 gain -8 pad 0 0.12 reverb 25 60 20
}

# current: the neon sign hums and stutters for about a second, in its 0.1 s flicker steps
fx_current() {
  syn $T/on.wav synth 0.1 sawtooth 120 sawtooth mix 180 fade t 0.005 0.1 0.005 lowpass 700
  sox $T/on.wav $T/off.wav vol 0.12
  sox $T/on.wav $T/off.wav $T/on.wav $T/on.wav $T/off.wav $T/on.wav $T/off.wav $T/off.wav \
      $T/on.wav $T/off.wav $T/on.wav $T/on.wav $T/on.wav $T/h.wav
  syn $T/k.wav synth 0.006 pinknoise fade t 0 0.006 0.005 lowpass 2200
  sox $T/k.wav $T/k1.wav pad 0.2
  sox $T/k.wav $T/k2.wav pad 0.5 vol 0.7
  sox $T/k.wav $T/k3.wav pad 0.8 vol 0.8
  mix $T/m.wav $T/h.wav $T/k.wav $T/k1.wav $T/k2.wav $T/k3.wav
  sox $T/m.wav "$1" fade t 0.01 0 0.25
}

# RandPortay: a piece drops from above into its new cell
fx_RandPortay() {
  syn $T/a.wav synth 0.48 sine 900/240 triangle mix 905:243 fade q 0.03 0.48 0.12 tremolo 14 35
  syn $T/b.wav synth 0.16 sine 130/55 fade l 0.002 0.16 0.14 pad 0.45
  syn $T/c.wav synth 0.04 pinknoise fade l 0 0.04 0.035 lowpass 1200 pad 0.45
  mix $T/m.wav -v 0.7 $T/a.wav -v 1 $T/b.wav -v 0.6 $T/c.wav
  sox $T/m.wav "$1" lowpass 3000
}

# Shale: the board shakes for 1.2 s, a low rumble that settles
fx_Shale() {
  syn $T/a.wav synth 1.2 brownnoise lowpass 220 tremolo 9 55 fade q 0.05 1.2 0.7
  syn $T/b.wav synth 1.2 sine 52/40 tremolo 9 40 fade q 0.05 1.2 0.8
  mix "$1" -v 1 $T/a.wav -v 0.5 $T/b.wav
}

# EnemyMove: a plant hops one cell, a soft squishy plip with a rustle of leaves
fx_EnemyMove() {
  syn $T/a.wav synth 0.11 sine 170/430 fade h 0.004 0.11 0.08
  syn $T/b.wav synth 0.08 pinknoise fade h 0.01 0.08 0.06 bandpass 2200 1.2q
  mix $T/m.wav -v 1 $T/a.wav -v 0.25 $T/b.wav
  sox $T/m.wav "$1" lowpass 3000
}

# EnemyPain: a plant is hit, a juicy squelch
fx_EnemyPain() {
  syn $T/a.wav synth 0.12 pinknoise fade q 0.001 0.12 0.1 lowpass 1400
  syn $T/b.wav synth 0.2 sine 320/90 fade q 0.002 0.2 0.16
  syn $T/c.wav synth 0.12 brownnoise fade h 0.01 0.12 0.09 bandpass 650 2q pad 0.03
  mix "$1" -v 0.8 $T/a.wav -v 1 $T/b.wav -v 0.9 $T/c.wav
}

# PlayPain_<gender>: the hero takes a blow, a cartoon "oof" voiced through two vowel formants
pain_voice() { # OUT F0-START F0-END FORMANT1 FORMANT2
  syn $T/v.wav synth 0.26 sawtooth $2:$3 fade q 0.015 0.26 0.16
  sox $T/v.wav $T/f.wav gain -18 lowpass 2400 equalizer $4 1.2q +12 equalizer $5 1.6q +9 highpass 150
  syn $T/p.wav synth 0.08 sine 120/70 fade q 0.002 0.08 0.07
  mix $T/m.wav -v 1 $T/f.wav -v 0.25 $T/p.wav
  sox $T/m.wav "$1" tremolo 11 20
}
fx_PlayPain_Boy() { pain_voice "$1" 200 135 480 850; }
fx_PlayPain_Girl() { pain_voice "$1" 350 245 620 1150; }

# BreakAWall: a wall crumbles down, a thud and falling rubble
fx_BreakAWall() {
  syn $T/t.wav synth 0.25 sine 95/42 fade l 0.002 0.25 0.22
  local parts="" i=0
  for at in 0 0.06 0.13 0.22 0.33 0.47; do
    i=$((i + 1))
    syn $T/r$i.wav synth 0.07 brownnoise fade l 0.001 0.07 0.065 lowpass $((1800 - i * 180)) pad $at
    parts="$parts -v $(awk -v i=$i 'BEGIN{print 1.3 - i * 0.17}') $T/r$i.wav"
  done
  mix "$1" -v 1 $T/t.wav $parts
}

# gun: a round cartoon pop for the firearms
fx_gun() {
  syn $T/a.wav synth 0.2 sine 170/48 fade l 0.001 0.2 0.18
  syn $T/b.wav synth 0.06 pinknoise fade l 0 0.06 0.055 lowpass 2600
  mix $T/m.wav -v 1 $T/a.wav -v 0.8 $T/b.wav
  sox $T/m.wav "$1" pad 0 0.2 reverb 20 70 25
}

# 14_32_...: a blunt weapon lands, a woody bonk
fx_14_32_33_37_39_40_41_42_45() {
  syn $T/a.wav synth 0.18 sine 260/105 fade q 0.001 0.18 0.15
  syn $T/b.wav synth 0.09 triangle 620:310 fade q 0.001 0.09 0.08
  syn $T/c.wav synth 0.025 pinknoise fade q 0 0.025 0.02 lowpass 1800
  mix $T/m.wav -v 1 $T/a.wav -v 0.45 $T/b.wav -v 0.7 $T/c.wav
  sox $T/m.wav "$1" pad 0 0.08 reverb 15 70 15
}

# 34_43: a blade, a swish that ends in a soft ring
fx_34_43() {
  syn $T/s1.wav synth 0.07 pinknoise fade h 0.03 0.07 0.0 bandpass 1100 1q
  syn $T/s2.wav synth 0.07 pinknoise bandpass 1900 1q
  syn $T/s3.wav synth 0.08 pinknoise fade h 0.0 0.08 0.06 bandpass 2800 1q
  sox $T/s1.wav $T/s2.wav $T/s3.wav $T/s.wav splice -q 0.07,0.01 0.14,0.01
  syn $T/r.wav synth 0.32 sine 1320 sine mix 1980 fade l 0.002 0.32 0.3 pad 0.16
  mix $T/m.wav -v 1 $T/s.wav -v 0.18 $T/r.wav
  sox $T/m.wav "$1" lowpass 4200
}

# 44: the whip, a quick swish and a crack kept round
fx_44() {
  syn $T/s.wav synth 0.14 pinknoise fade q 0.1 0.14 0.03 bandpass 1500 0.8q
  syn $T/c.wav synth 0.012 whitenoise fade l 0 0.012 0.011 lowpass 4200 pad 0.13
  syn $T/b.wav synth 0.05 sine 900/300 fade l 0 0.05 0.045 pad 0.13
  mix $T/m.wav -v 1.6 $T/s.wav -v 0.45 $T/c.wav -v 0.6 $T/b.wav
  sox $T/m.wav "$1" pad 0 0.1 reverb 15 70 15
}

# 48: the candlestick, a ghostly whoosh of flame and a small bell
fx_48() {
  syn $T/f.wav synth 0.55 brownnoise fade h 0.18 0.55 0.32 lowpass 900
  syn $T/g.wav synth 0.55 sine 300/620 tremolo 7 50 fade h 0.12 0.55 0.3
  syn $T/b.wav synth 0.5 sine 660 sine mix 1810 fade l 0.002 0.5 0.48 pad 0.12
  mix $T/m.wav -v 1 $T/f.wav -v 0.35 $T/g.wav -v 0.3 $T/b.wav
  sox $T/m.wav "$1" lowpass 3000 pad 0 0.2 reverb 40 60 40
}

# Cardflip: a reward card turns, a papery flick
fx_Cardflip() {
  syn $T/a.wav synth 0.08 pinknoise fade h 0.005 0.08 0.06 bandpass 2400 1q
  syn $T/b.wav synth 0.012 sine 900/500 fade l 0 0.012 0.01 pad 0.055
  mix $T/m.wav -v 1 $T/a.wav -v 0.5 $T/b.wav
  sox $T/m.wav "$1" lowpass 4500
}

# CoinDown: coins land in the purse, a handful of round clinks
fx_CoinDown() {
  local parts="" i=0
  for clink in 0:2100 0.07:2450 0.13:1900 0.22:2300 0.3:2050 0.41:2200 0.55:1950; do
    i=$((i + 1))
    local at=${clink%%:*} f=${clink##*:}
    syn $T/c$i.wav synth 0.12 sine $f sine mix $((f * 3 / 2)) fade l 0.001 0.12 0.11 pad $at
    parts="$parts -v $(awk -v i=$i 'BEGIN{print 1.15 - i * 0.1}') $T/c$i.wav"
  done
  mix $T/m.wav $parts
  sox $T/m.wav "$1" lowpass 4500 pad 0 0.15 reverb 20 60 20
}

# DestoryNumberIntem: seeds merge (or are eaten); a bubble pop under the rising chime
fx_DestoryNumberIntem() {
  syn $T/p.wav synth 0.05 sine 260/900 fade h 0.003 0.05 0.035
  mix "$1" -v 0.7 $T/p.wav -v 1 "$A/Sounds/GameScene/DestoryNumberIntem.wav"
}

# Reward/OpenBox: the chest lid creaks, then the shimmer of the score
fx_Reward_OpenBox() {
  syn $T/a.wav synth 0.3 square 38:70 fade h 0.04 0.3 0.1 bandpass 700 1.5q
  syn $T/b.wav synth 0.05 sine 160/70 fade l 0.001 0.05 0.045 pad 0.28
  sox "$A/Sounds/Reward/OpenBox.wav" $T/s.wav pad 0.2
  mix "$1" -v 0.5 $T/a.wav -v 0.8 $T/b.wav -v 1 $T/s.wav
}
