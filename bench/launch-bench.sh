#!/usr/bin/env bash
# Launch to a playable menu for a returning player: the game's `--stats` line `menu interactive after N ms`
# (from process start to the first frame in which the main menu takes a press) against a bare Raylib-cs window's
# whole start and exit (one frame, the built-in font), in alternation under one Xvfb server. Prints min, median
# and max of both and of the game's time beyond the bare window, the median last; exits non-zero when that
# median is over 1.8 s, the game's own waits (the loading bar's second and the cover's fade) included.
# Both are compiled to native code as the game ships (bench/native-build.sh); a GAME-BUILD-FOLDER measures the
# game found there instead (the JIT build: src/DoorGuard.Desktop/bin/Release/net10.0).
# Usage: bench/launch-bench.sh [ROUNDS] [GAME-BUILD-FOLDER]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-10}"
game_dir="${2:-$(bench/native-build.sh src/DoorGuard.Desktop)}"
budget=1800
bare_dir="$(bench/native-build.sh bench/DoorGuard.BareWindow)"
export BARE="$bare_dir/DoorGuard.BareWindow"
export GAME="$(cd "$game_dir" && pwd)/DoorGuard.Desktop"
export DATA="$(mktemp -d)" ROUNDS="$rounds"
# A returning player: consent given, the tutorial and a level won.
"$GAME" --headless --autoplay --levels 2 --seed 3 --data-dir "$DATA" >/dev/null 2>&1
echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  ms() { local t0 t1; t0=$(date +%s%N); "$@" >/dev/null 2>&1; t1=$(date +%s%N); echo $(( (t1 - t0) / 1000000 )); }
  # Four seconds of frames are enough to reach the menu; the line comes when it takes a press.
  menu() { "$GAME" --stats --frames 120 --data-dir "$DATA" 2>/dev/null | sed -n "s/^menu interactive after \([0-9]*\) ms$/\1/p"; }
  # One unmeasured run of each: the first start fills the disk cache.
  ms "$BARE" 1 >/dev/null; menu >/dev/null
  for i in $(seq "$ROUNDS"); do echo "$(ms "$BARE" 1) $(menu)"; done
' | awk -v budget="$budget" -f bench/spread.awk -f <(echo '
  NF < 2 { print "a run reached no interactive menu" > "/dev/stderr"; failed = 1; next }
  { n++; bare[n] = $1; game[n] = $2; beyond[n] = $2 - $1 }
  END {
    if (n == 0) exit 1
    line("bare window start to exit", bare, n, " ms", "%d")
    line("game start to interactive menu", game, n, " ms", "%d")
    line("game beyond the bare window", beyond, n, " ms", "%d")
    printf "launch to interactive menu beyond a bare window at the median: %d ms (budget %d ms)\n", beyond[int((n+1)/2)], budget
    exit (beyond[int((n+1)/2)] <= budget && !failed) ? 0 : 2
  }')
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
