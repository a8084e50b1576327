#!/usr/bin/env python3
"""Reads a --record-audio FILE.cues and checks the music's timeline:
- no two music clips above half gain together for longer than the fade time (default 2 s);
- under every sting (win, fail, stars, countdown, patience, unavailable) the music is ducked.
Prints the longest overlap and one line per sting; exits 1 when a check fails."""
import re
import sys
from collections import defaultdict

def main(path, fade_time=2.0):
    music = defaultdict(dict)  # time -> clip -> gain
    effects = []
    for line in open(path):
        m = re.match(r"t=([\d.]+) music (\S+) gain=([\d.]+)", line)
        if m:
            t, clip, gain = float(m[1]), m[2], float(m[3])
            music[t][clip] = max(gain, music[t].get(clip, 0.0))
            continue
        m = re.match(r"t=([\d.]+) effect (\S+)", line)
        if m:
            effects.append((float(m[1]), m[2]))
    times = sorted(music)
    longest, start, worst = 0.0, None, None
    for t in times:
        loud = [c for c, g in music[t].items() if g > 0.5]
        if len(loud) >= 2:
            start = t if start is None else start
            if t - start + 0.1 > longest:
                longest, worst = t - start + 0.1, (start, loud)
        else:
            start = None
    ok = longest <= fade_time + 1e-6
    print(f"longest two-songs-above-half-gain stretch: {longest:.1f} s (limit {fade_time:.1f} s)" + (f" at t={worst[0]:.1f} {worst[1]}" if worst else ""))
    for t, clip in effects:
        if not any(w in clip for w in ("win", "fail", "stars", "countdown", "patience", "unavailable")):
            continue
        # The first quarter second of the sting: the shortest sting is longer than that.
        after = [u for u in times if t + 0.05 <= u <= t + 0.25]
        gains = [max(music[u].values()) for u in after if music[u]]
        if not gains:
            print(f"t={t:.2f} {clip}: no music sounds under it")
            continue
        ducked = max(gains) <= 0.55
        print(f"t={t:.2f} {clip}: music gain under it {min(gains):.3f}..{max(gains):.3f} -> {'ducked' if ducked else 'NOT ducked'}")
        if not ducked:
            ok = False
    wins = sum(1 for _, c in effects if "win" in c)
    fails = sum(1 for _, c in effects if "fail" in c)
    print(f"stings: {wins} win, {fails} fail")
    return 0 if ok else 1

if __name__ == "__main__":
    if len(sys.argv) < 2:
        sys.exit("usage: bench/music-overlap.py FILE.cues [FADE_SECONDS]")
    sys.exit(main(sys.argv[1], float(sys.argv[2]) if len(sys.argv) > 2 else 2.0))
