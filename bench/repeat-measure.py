#!/usr/bin/env python3
"""How soon a song recorded alone repeats itself: the correlation of a 10 s stretch of the recording with the
same stretch a number of bars later, for every bar up to a limit. A loop that comes round scores near 1.
Usage: bench/repeat-measure.py FILE.wav BAR_SECONDS [LIMIT_SECONDS=45]"""
import array
import math
import sys
import wave

def main(path, bar, limit=45.0, window=10.0):
    w = wave.open(path)
    rate, channels = w.getframerate(), w.getnchannels()
    raw = array.array("h", w.readframes(w.getnframes()))
    mono = [raw[i] + raw[i + 1] for i in range(0, len(raw), 2)] if channels == 2 else list(raw)
    start, size = int(0.5 * rate), int(window * rate)
    a = mono[start:start + size]
    ea = math.sqrt(sum(v * v for v in a))
    best = (0.0, 0.0)
    repeat = None
    k = 1
    while k * bar <= limit and start + int(round(k * bar * rate)) + size <= len(mono):
        lag = int(round(k * bar * rate))
        b = mono[start + lag:start + lag + size]
        r = sum(x * y for x, y in zip(a, b)) / (ea * math.sqrt(sum(v * v for v in b)) or 1)
        if r > best[0]:
            best = (r, k * bar)
        if repeat is None and r >= 0.95:
            repeat = k * bar
        k += 1
    heard = f"repeats after {repeat:.2f} s" if repeat is not None else f"no repeat within {limit:.0f} s"
    print(f"{path}: {heard}; strongest match r={best[0]:.2f} at {best[1]:.2f} s")

if __name__ == "__main__":
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    main(sys.argv[1], float(sys.argv[2]), float(sys.argv[3]) if len(sys.argv) > 3 else 45.0)
