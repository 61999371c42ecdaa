#!/usr/bin/env bash
# Renders the intro's sound track, content/audio/_NewLoading/TV.ogg, from TV.abc beside this script.
#
# The track plays from the clip's first frame, so unlike the game's effects it keeps its head as it is and
# is cut to the clip's exact length (the intro command of tools/Content prints it). It is levelled like the
# big effects (a peak of -3 dBFS), low-passed at 8 kHz like all of them, and kept in stereo like the music.
#
# Needs the Debian packages abcmidi fluidsynth fluid-soundfont-gm sox vorbis-tools (it installs nothing).
set -euo pipefail
cd "$(dirname "$0")"
SF=${SOUNDFONT:-/usr/share/sounds/sf2/FluidR3_GM.sf2}
LENGTH=17.6   # seconds, the clip's length
PEAK=-3       # dBFS
OUT=../../_NewLoading/TV.ogg

for tool in abc2midi fluidsynth sox oggenc; do
  command -v $tool >/dev/null || { echo "TV.sh needs $tool" >&2; exit 1; }
done
[ -f "$SF" ] || { echo "TV.sh needs the sound font $SF (fluid-soundfont-gm)" >&2; exit 1; }

W=$(mktemp -d); trap 'rm -rf "$W"' EXIT
abc2midi TV.abc -o $W/tv.mid -silent >/dev/null
fluidsynth -ni -q -R 1 -C 0 -g 0.6 -r 44100 -O float -T wav -F $W/raw.wav "$SF" $W/tv.mid >/dev/null 2>&1
# the last chord rings out over the final 0.8 s
sox -V1 $W/raw.wav $W/cut.wav pad 0 2 trim 0 $LENGTH
sox -V1 $W/cut.wav -b 16 $W/final.wav lowpass 8000 fade t 0 $LENGTH 0.8 gain -n $PEAK
mkdir -p "$(dirname $OUT)"
oggenc -Q -q 3 -o $OUT $W/final.wav
printf '%s  %.2f s  %s B\n' "$OUT" "$(soxi -D $OUT)" "$(stat -c %s $OUT)"
sox $OUT -n stats 2>&1 | grep -E 'Pk lev dB|RMS lev dB'
