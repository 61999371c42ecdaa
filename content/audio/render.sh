#!/usr/bin/env bash
# Renders all of Thornswipe's music and sound effects from the scores in scores/.
#
#   ./render.sh            everything
#   ./render.sh NAME ...   only the paths that contain one of the names (e.g. Theme/3 Button)
#
# Needs these Debian packages (it installs nothing), and the .NET SDK for the game's own decoder:
#   abcmidi fluidsynth fluid-soundfont-gm sox vorbis-tools python3
#
# Music: every scores/Music/**/*.abc that has a "% loop-seconds:" line is a looping piece. Its body
# (after "% loop-start") is played three times; the middle pass is cut out sample-exactly, so the
# tails of the previous pass ring into its head and the loop has no seam. Pieces are levelled to
# one loudness, kept under a soft ceiling, and encoded as stereo Ogg Vorbis.
# Effects: the table below, from an ABC score, a recipe in scores/effects.sh, or both; mono.
set -euo pipefail
cd "$(dirname "$0")"
SF=${SOUNDFONT:-/usr/share/sounds/sf2/FluidR3_GM.sf2}
RATE=48000           # samples a second; at this rate a loop of whole beats is a whole number of the
                     # synth's 64-sample blocks, so its passes line up to the sample
MUSIC_LOUD=-25       # dBFS, every piece: RMS with the lows under 200 Hz taken out, as the ear hears them
MUSIC_CEIL=-2        # dBFS, the limiter's ceiling
MUSIC_Q=1            # oggenc quality for music
FX_Q=3               # oggenc quality for effects

for tool in abc2midi fluidsynth sox oggenc python3 dotnet; do
  command -v $tool >/dev/null || { echo "render.sh needs $tool" >&2; exit 1; }
done
[ -f "$SF" ] || { echo "render.sh needs the sound font $SF (fluid-soundfont-gm)" >&2; exit 1; }

# the same scores always give the same files: sox seeds its noise and dither alike on every run, and
# each Ogg stream takes a serial number made from its path
export SOX_OPTS="${SOX_OPTS:-} -R"
serial() { printf '%s' "$1" | cksum | cut -d' ' -f1; }

W=$(mktemp -d); trap 'rm -rf "$W"' EXIT
# The game's own decoder, to hear each piece as the game will (tools/audio/Listen)
dotnet build ../../tools/audio/Listen -c Release -v quiet -nologo >$W/listen.log 2>&1 || { cat $W/listen.log >&2; exit 1; }
listen() { dotnet ../../tools/audio/Listen/bin/Release/net10.0/listen.dll "$@"; }
T=$W/t; A=$W/abc; mkdir -p $T $A
source scores/effects.sh
source scores/weather.sh

wanted() { # PATH -> true when selected on the command line
  [ ${#FILTER[@]} -eq 0 ] && return 0
  local f; for f in "${FILTER[@]}"; do [[ $1 == *"$f"* ]] && return 0; done; return 1
}
FILTER=("$@")

stat_of() { sox "$1" -n stats 2>&1 | awk -v k="$2" '$0 ~ "^"k {print $4}'; }
# loudness of a piece: its RMS once the deep bass, which the ear hears least, is filtered out
loud_of() { sox "$1" -n highpass 200 highpass 200 stats 2>&1 | awk '/^RMS lev dB/ {print $4}'; }

# ABC score -> float WAV through the General MIDI sound font
# (the synth's own reverb and chorus drift slowly in time, so music is rendered dry and given a
# reverb afterwards; effects keep the synth's reverb)
abc_wav() { # SCORE OUT [dry]
  local fx=(-R 1 -C 0); [ "${3:-}" = dry ] && fx=(-R 0 -C 0)
  abc2midi "$1" -o $W/x.mid -silent >/dev/null
  fluidsynth -ni -q "${fx[@]}" -g 0.6 -r $RATE -O float -T wav -F "$2" "$SF" $W/x.mid >/dev/null 2>&1
}

# ---------------------------------------------------------------- music
render_piece() { # SCORE (scores/Music/...abc)
  local score=$1 rel=${1#scores/}; local path=${rel%.abc}
  local secs n
  secs=$(sed -n 's/^% loop-seconds: *//p' "$score")
  n=$(awk -v s="$secs" -v r=$RATE 'BEGIN{printf "%d", s * r + 0.5}')
  # the synth starts notes on 64-sample block boundaries: a pass of another length would drift
  [ $((n % 64)) -eq 0 ] || { echo "$path: a loop of $secs s is not a whole number of 64-sample blocks" >&2; exit 1; }
  sed '/^% loop-start/q' "$score" > $W/p.abc
  local body; body=$(sed '1,/^% loop-start/d' "$score")
  printf '%s\n%s\n%s\n' "$body" "$body" "$body" >> $W/p.abc
  abc_wav $W/p.abc $W/long.wav dry
  sox -V1 $W/long.wav -t f32 $W/long.f32
  python3 measure.py period $W/long.f32 2 $n > $W/period.txt || {
    echo "$path: the passes differ, its loop-seconds does not match the score ($(cat $W/period.txt))" >&2; exit 1; }
  sox $W/long.wav $W/dry.wav trim ${n}s ${n}s
  # room: reverb over three copies of the pass, keep the middle one (its tail wraps into its head)
  local room; room=$(sed -n 's/^% reverb: *//p' "$score"); room=${room:-35}
  sox $W/dry.wav $W/dry.wav $W/dry.wav $W/three.wav gain -n -8 reverb $room 50 70 80 6
  sox $W/three.wav $W/wet.wav trim ${n}s ${n}s
  local rms g
  rms=$(loud_of $W/wet.wav)
  g=$(awk -v a=$MUSIC_LOUD -v b=$rms 'BEGIN{print a - b}')
  sox $W/wet.wav $W/cut.wav gain $g
  # weather under the tune (rain, wind): a periodic layer of the same length, at its own level
  if declare -f "weather_$(basename "$path")" >/dev/null; then
    "weather_$(basename "$path")" $n $W/wx.wav
    sox -m -v 1 $W/cut.wav -v 1 $W/wx.wav -b 32 -e floating-point $W/cutw.wav && mv $W/cutw.wav $W/cut.wav
  fi
  # soft ceiling over three copies (so the ceiling has no seam), cut one, back to the loudness
  sox $W/cut.wav $W/cut.wav $W/cut.wav $W/three.wav \
      compand 0.002,0.1 4:$((MUSIC_CEIL - 6)),$((MUSIC_CEIL - 6)),0,$MUSIC_CEIL 0 -24
  sox $W/three.wav $W/loop.wav trim ${n}s ${n}s
  rms=$(loud_of $W/loop.wav)
  g=$(awk -v a=$MUSIC_LOUD -v b=$rms 'BEGIN{print a - b}')
  mkdir -p "$(dirname "$path")"
  sox $W/loop.wav -b 16 $W/final.wav gain $g
  # The game's decoder reads a few hundred samples past the end of some streams, and on some a seek to the start
  # lands a few hundred samples late, depending on how the encoder cut their first blocks (an attack right at the
  # start); either way the loop stutters at every pass. Such a piece begins a little earlier in its loop, on its own
  # tail, until it decodes to exactly its length and comes back to its first sample.
  local lead frames
  for lead in 0 1024 2048 3072 4096; do
    if [ $lead -eq 0 ]; then
      cp $W/final.wav $W/lead.wav
    else
      sox $W/final.wav $W/tail.wav trim $((n - lead))s
      sox $W/final.wav $W/head.wav trim 0 $((n - lead))s
      sox $W/tail.wav $W/head.wav $W/lead.wav
    fi
    oggenc -Q -q $MUSIC_Q -s "$(serial "$path")" -o "$path.ogg.tmp" $W/lead.wav
    frames=$(listen frames "$path.ogg.tmp")
    [ "$frames" = "$n $n 0" ] && break
  done
  [ "$frames" = "$n $n 0" ] || { echo "$path: the game's decoder gives $frames frames (decoded, declared, seek to the start), not $n $n 0" >&2; exit 1; }
  mv "$path.ogg.tmp" "$path.ogg"
  sox "$path.ogg" -t f32 $W/seam.f32
  # the loop begins lead samples before the middle pass: so does the continuous render it is compared with
  sox $W/three.wav -t f32 $W/ref.f32 gain $g pad ${lead}s
  local seam; seam=$(python3 measure.py seam $W/seam.f32 $W/ref.f32 2 $n) || {
    echo "$path: the loop point jumps ($seam)" >&2; exit 1; }
  report "$path" "loudness $(loud_of "$path.ogg") dB $(cat $W/period.txt) $seam lead $lead"
}

# ---------------------------------------------------------------- effects
# path | source (abc, fx or abc+fx) | peak in dBFS | longest length in seconds (- = as rendered)
# The game's events peak at -6 to -10 dBFS: two of them at once over the loudest music stay under full scale.
EFFECTS='
Music/Button                                fx      -18  -
Music/Hint                                  fx      -16  -
Music/current                               fx      -18  -
Sounds/Hint/Warning                         abc     -10  0.8
Sounds/GameScene/AddHp                      abc     -8   1.4
Sounds/GameScene/DestoryNumberIntem         abc+fx  -8   0.7
Sounds/GameScene/RandPortay                 fx      -9   -
Sounds/GameScene/Shale                      fx      -8   -
Sounds/GameScene/EnemyMove                  fx      -14  -
Sounds/GameScene/EnemyPain                  fx      -8   -
Sounds/GameScene/PlayPain_Boy               fx      -8   -
Sounds/GameScene/PlayPain_Girl              fx      -8   -
Sounds/GameScene/OpenBox                    abc     -8   1.0
Sounds/GameScene/BreakAWall                 fx      -7   -
Sounds/GameScene/GameSuccess                abc     -6   4.8
Sounds/GameScene/GameFail                   abc     -7   3.2
Sounds/GameScene/PassLevelSelectSkill       abc     -7   1.8
Sounds/GameScene/Countdown                  abc     -10  4.9
Sounds/GameScene/gun                        fx      -7   -
Sounds/GameScene/14_32_33_37_39_40_41_42_45 fx      -7   -
Sounds/GameScene/34_43                      fx      -8   -
Sounds/GameScene/44                         fx      -6   -
Sounds/GameScene/48                         fx      -8   -
Sounds/GameScene/CoinDown                   fx      -10  -
Sounds/Reward/Diamonddrop                   abc     -9   1.6
Sounds/Reward/OpenBox                       abc+fx  -7   2.6
Sounds/Reward/Cardflip                      fx      -9   -
Sounds/Reward/Cheers                        abc     -7   3.4
'

render_effect() { # PATH SOURCE PEAK LENGTH
  local path=$1 src=$2 peak=$3 len=$4
  if [[ $src == abc* ]]; then
    mkdir -p "$A/$(dirname "$path")"
    abc_wav "scores/$path.abc" $W/st.wav
    sox -V1 $W/st.wav -c 1 "$A/$path.wav" remix - silence 1 1s -70d
  fi
  if [[ $src == *fx ]]; then
    local fn=fx_$(basename "$path"); [[ $path == Sounds/Reward/OpenBox ]] && fn=fx_Reward_OpenBox
    $fn $W/raw.wav
  else
    cp "$A/$path.wav" $W/raw.wav
  fi
  # level to the peak, clear the tail, keep to the length (its last quarter fades), round both edges
  sox $W/raw.wav $W/norm.wav gain -n $peak
  sox $W/norm.wav $W/trim.wav reverse silence 1 1s -70d reverse
  if [ "$len" != - ] && awk -v a="$(soxi -D $W/trim.wav)" -v b=$len 'BEGIN{exit !(a > b)}'; then
    sox $W/trim.wav $W/cut.wav trim 0 $len fade t 0 $len $(awk -v b=$len 'BEGIN{print b / 4}')
    mv $W/cut.wav $W/trim.wav
  fi
  sox $W/trim.wav -b 16 $W/final.wav highpass 30 lowpass 8000 fade t 0.002 0 0.01 gain -n $peak
  mkdir -p "$(dirname "$path")"
  oggenc -Q -q $FX_Q -s "$(serial "$path")" -o "$path.ogg" $W/final.wav
  report "$path" ""
}

report() { # PATH EXTRA
  local f=$1.ogg
  sox "$f" -t f32 $W/rep.f32
  printf '%-46s %6.2f s %7s B  peak %6s dB  RMS %6s dB  loudest %6s dB  %s\n' "$1" "$(soxi -D "$f")" \
    "$(stat -c %s "$f")" "$(stat_of "$f" 'Pk lev dB')" "$(stat_of "$f" 'RMS lev dB')" \
    "$(python3 measure.py loudest $W/rep.f32 "$(soxi -c "$f")")" "$2"
}

while read -r path src peak len; do
  [ -n "$path" ] || continue
  wanted "$path" && render_effect "$path" "$src" "$peak" "$len"
done <<< "$EFFECTS"

while read -r score; do
  rel=${score#scores/}
  wanted "${rel%.abc}" && render_piece "$score"
done < <(grep -l '^% loop-seconds:' $(find scores/Music -name '*.abc' | sort -V))
exit 0
