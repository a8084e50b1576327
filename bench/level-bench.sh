#!/usr/bin/env bash
# A whole level 100 played by the bot as its own headless process, start to exit: prints min, median and max
# of the wall time and of game seconds per wall second, the median last. Exits non-zero below the goal.
# The game is compiled to native code as it ships (bench/native-build.sh); a GAME-BUILD-FOLDER measures the
# game found there instead.
# Usage: bench/level-bench.sh [ROUNDS] [GAME-BUILD-FOLDER]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-15}"
game_dir="${2:-$(bench/native-build.sh src/DoorGuard.Desktop)}"
goal=1000
game="$(cd "$game_dir" && pwd)/DoorGuard.Desktop"
run() { "$game" --headless --autoplay --scene 3 --level 100 --levels 1 --seed 3 --stats --data-dir "$(mktemp -d)"; }
# The seed fixes the level, so its game time is the same in every round.
seconds="$(run 2>/dev/null | sed -n 's/^game time: \([0-9.]*\) s.*/\1/p')"
[ -n "$seconds" ] || { echo "no game time printed" >&2; exit 1; }
for i in $(seq "$rounds"); do
  t0=$(date +%s%N); run >/dev/null 2>&1; t1=$(date +%s%N); echo $(( (t1 - t0) / 1000000 ))
done | awk -v seconds="$seconds" -v goal="$goal" -f bench/spread.awk -f <(echo '
  { wall[NR] = $1; rate[NR] = seconds * 1000 / $1 }
  END {
    n = NR
    printf "level 100: %.1f game seconds\n", seconds
    line("process start to exit", wall, n, " ms", "%d")
    line("game seconds per wall second", rate, n, "x", "%.0f")
    printf "level 100 headless at the median: %.0fx (goal %d)\n", rate[int((n+1)/2)], goal
    exit rate[int((n+1)/2)] >= goal ? 0 : 2
  }')
