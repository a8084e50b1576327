#!/usr/bin/env bash
# Loudness and colour of WAV files: integrated loudness (EBU R128), the RMS of left minus right,
# and the share of energy below 150 Hz, in 1-5 kHz and above 6 kHz.
# Usage: bench/sound-measure.sh FILE.wav...   (needs ffmpeg and sox)
set -euo pipefail
rms() { local f=$1; shift; sox "$f" -n "$@" stat 2>&1 | awk '/^RMS +amplitude/ {print $3}'; }
printf '%-22s %8s %10s %7s %7s %7s\n' file LUFS L-R_rms '<150Hz' '1-5kHz' '>6kHz'
for f in "$@"; do
  lufs=$(ffmpeg -hide_banner -nostats -i "$f" -af ebur128 -f null - 2>&1 | awk '/^ *I:/ {v=$2} END {print v}')
  side=$(rms "$f" remix 1,2i)
  all=$(rms "$f" remix 1,2)
  low=$(rms "$f" remix 1,2 sinc -150)
  mid=$(rms "$f" remix 1,2 sinc 1000-5000)
  high=$(rms "$f" remix 1,2 sinc 6000)
  awk -v f="$(basename "$f")" -v l="$lufs" -v s="$side" -v a="$all" -v lo="$low" -v m="$mid" -v h="$high" 'BEGIN {
    e = a * a; if (e == 0) e = 1
    printf "%-22s %8s %10.5f %6.1f%% %6.1f%% %6.2f%%\n", f, l, s, 100 * lo * lo / e, 100 * m * m / e, 100 * h * h / e }'
done
