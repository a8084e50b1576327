#!/usr/bin/env python3
"""Non-harmonic energy of a held note in a WAV: aliasing folds an oscillator's overtones back between its
harmonics. Usage: bench/alias-measure.py FILE.wav START_SECONDS NOTE_HZ. Prints the energy off the harmonics
against the energy on them, in dB (lower is cleaner)."""
import cmath
import math
import struct
import sys
import wave

def fft(x):
    n = len(x)
    if n == 1:
        return x
    even, odd = fft(x[0::2]), fft(x[1::2])
    out = [0j] * n
    for k in range(n // 2):
        t = cmath.exp(-2j * math.pi * k / n) * odd[k]
        out[k], out[k + n // 2] = even[k] + t, even[k] - t
    return out

def main(path, start, hz, size=8192):
    w = wave.open(path)
    rate, channels = w.getframerate(), w.getnchannels()
    w.setpos(int(start * rate))
    raw = w.readframes(size)
    values = struct.unpack("<%dh" % (len(raw) // 2), raw)[::channels]
    x = [v * (0.5 - 0.5 * math.cos(2 * math.pi * i / (len(values) - 1))) for i, v in enumerate(values)]
    x += [0.0] * (size - len(x))
    spectrum = fft([complex(v) for v in x])
    on = off = 0.0
    for k in range(1, size // 2):
        f = k * rate / size
        if f < 200:
            continue
        power = abs(spectrum[k]) ** 2
        harmonic = round(f / hz)
        if harmonic >= 1 and abs(f - harmonic * hz) <= max(0.02 * hz, 3 * rate / size):
            on += power
        else:
            off += power
    print(f"{path}: off-harmonic energy {10 * math.log10(off / on):.1f} dB against the harmonics")

if __name__ == "__main__":
    if len(sys.argv) != 4:
        sys.exit(__doc__)
    main(sys.argv[1], float(sys.argv[2]), float(sys.argv[3]))
