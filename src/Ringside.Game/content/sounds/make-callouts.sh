#!/bin/sh
# Speaks the announcer's words once and writes them as small 16-bit mono WAVs at 11025 Hz.
# Needs espeak-ng and sox. Run from this folder; the files are committed, so the build never needs the tools.
set -e
for word in round fight one two three four five six seven eight nine ten eleven twelve; do
  case $word in
    round|fight) speed=130; pitch=35; amp=180 ;;
    *) speed=150; pitch=40; amp=170 ;;
  esac
  text=$word
  [ "$word" = fight ] && text="fight!"
  espeak-ng -v en-us+m3 -s $speed -p $pitch -a $amp -w raw-$word.wav "$text"
  # Trim the silence around the word, lift it to a steady level, add a touch of room.
  sox raw-$word.wav -r 11025 -c 1 -b 16 $word.wav silence 1 0.02 1% reverse silence 1 0.02 1% reverse \
      lowpass 4500 reverb 20 50 40 norm -1
  rm raw-$word.wav
done
