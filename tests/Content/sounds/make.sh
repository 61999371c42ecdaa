#!/usr/bin/env bash
# Makes the small sounds that the sound check's test listens to: one of each fault, and pieces that are fine.
# Needs sox and oggenc (vorbis-tools). The files are committed; run this only to change them.
set -euo pipefail
cd "$(dirname "$0")"
export SOX_OPTS="-R"
W=$(mktemp -d); trap 'rm -rf "$W"' EXIT
mkdir -p Music Sounds/GameScene
ogg() { oggenc -Q -q 0 -s 1 -o "$2.ogg" "$1"; }
# Pieces are 20.5 s at 8 kHz: just long enough to count as music, small enough to commit.
# A steady chord that begins and ends on the same sample loops cleanly: 400 and 600 Hz fit whole cycles in 20.5 s.
piece() { sox -n -r 8000 -c 1 -b 16 "$W/$1.wav" synth 20.5 sine 400 sine 600 remix - gain -n "$2"; ogg "$W/$1.wav" "Music/$1"; }
piece Calm -20
piece Loud -8                 # far louder than the other pieces
# The same chord over a slow ramp that ends far from where it starts clicks each time it comes round.
sox -n -r 8000 -c 1 -b 16 $W/ramp.wav synth 20.5 sawtooth 0.048780488 gain -n -14
sox -m -v 1 $W/Calm.wav -v 1 $W/ramp.wav $W/seam.wav
ogg $W/seam.wav Music/Seam
# Effects: one fine, one silent, one that clips
sox -n -r 8000 -c 1 -b 16 $W/pop.wav synth 0.2 sine 500 fade 0 0.2 0.1 gain -n -6
ogg $W/pop.wav Sounds/GameScene/PlayPain_Boy
sox -n -r 8000 -c 1 -b 16 $W/quiet.wav synth 0.3 sine 500 gain -n -80
ogg $W/quiet.wav Sounds/GameScene/Quiet
sox -V1 -n -r 8000 -c 1 -b 16 $W/loud.wav synth 0.3 square 500 gain -n -0.1
ogg $W/loud.wav Sounds/GameScene/Harsh
printf 'not an ogg file' > Sounds/GameScene/Broken.ogg
# Two files are kept as they are, not made here, since whether a stream trips the game's decoder hangs on its exact
# samples: Sounds/GameScene/Overrun.ogg, the first second of an early render of the menu's music, which the decoder
# reads 448 samples past its end; and Music/Rewind.ogg, the first 20.75 s of that render's pages, cut without
# encoding again, where a seek to the start lands 832 samples late.
