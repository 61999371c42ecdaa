# Weather layers laid under the rain and snow pieces. Sourced by render.sh.
# weather_<piece> N OUT: a stereo float WAV of exactly N samples that loops on itself: the noise is
# repeated three times, shaped, and the middle copy kept, so filters and gusts wrap without a seam.

weather_level() { # IN OUT RMS-dB
  local rms; rms=$(sox "$1" -n stats 2>&1 | awk '/^RMS lev dB/ {print $4}')
  sox "$1" "$2" gain "$(awk -v a="$3" -v b="$rms" 'BEGIN{print a - b}')"
}

# Rain: a soft hiss of drops, darker than the music's top so it never sounds sharp
weather_Rain() {
  local n=$1
  sox -r $RATE -c 2 -n -b 32 -e floating-point $T/n.wav synth ${n}s pinknoise gain -6
  sox $T/n.wav $T/n.wav $T/n.wav $T/n3.wav highpass 450 lowpass 3200 lowpass 5000 \
      tremolo "$(awk -v n=$n -v r=$RATE 'BEGIN{print 30 * r / n}')" 25
  sox $T/n3.wav $T/n1.wav trim ${n}s ${n}s
  weather_level $T/n1.wav "$2" -35
}

# Snow: a low wind that rises and falls four times a loop
weather_Sonw() {
  local n=$1
  sox -r $RATE -c 2 -n -b 32 -e floating-point $T/n.wav synth ${n}s brownnoise
  sox $T/n.wav $T/n.wav $T/n.wav $T/n3.wav bandpass 420 0.8q lowpass 1200 \
      tremolo "$(awk -v n=$n -v r=$RATE 'BEGIN{print 4 * r / n}')" 70
  sox $T/n3.wav $T/n1.wav trim ${n}s ${n}s
  weather_level $T/n1.wav "$2" -33
}
