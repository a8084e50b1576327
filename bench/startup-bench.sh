#!/usr/bin/env bash
# Times process start to exit of the game with --frames 1 against a bare Raylib-cs window that draws one
# frame with the built-in font, in alternation under one Xvfb server, and prints min, median and max of
# both and of their ratio, the median ratio last. Exits non-zero when that ratio is above the budget.
# Both are built the same way, compiled to native code as the game ships (bench/native-build.sh); a
# GAME-BUILD-FOLDER measures the game found there instead.
# Usage: bench/startup-bench.sh [ROUNDS] [GAME-BUILD-FOLDER]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-15}"
game_dir="${2:-$(bench/native-build.sh src/DoorGuard.Desktop)}"
budget=1.30
bare_dir="$(bench/native-build.sh bench/DoorGuard.BareWindow)"
export BARE="$bare_dir/DoorGuard.BareWindow"
export GAME="$(cd "$game_dir" && pwd)/DoorGuard.Desktop"
export DATA="$(mktemp -d)" ROUNDS="$rounds" BUDGET="$budget"
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  ms() { local t0 t1; t0=$(date +%s%N); "$@" >/dev/null 2>&1; t1=$(date +%s%N); echo $(( (t1 - t0) / 1000000 )); }
  # One unmeasured run of each: the first start fills the data folder and the disk cache.
  ms "$BARE" 1 >/dev/null; ms "$GAME" --frames 1 --data-dir "$DATA" >/dev/null
  for i in $(seq "$ROUNDS"); do echo "$(ms "$BARE" 1) $(ms "$GAME" --frames 1 --data-dir "$DATA")"; done
' | awk -v budget="$budget" -f bench/spread.awk -f <(echo '
  { bare[NR] = $1; game[NR] = $2; ratio[NR] = $2 / $1 }
  END {
    n = NR
    line("bare window start to exit", bare, n, " ms", "%d")
    line("game --frames 1 start to exit", game, n, " ms", "%d")
    line("game/bare per round", ratio, n, "", "%.2f")
    printf "start-up game/bare at the median: %.2f (budget %.2f)\n", ratio[int((n+1)/2)], budget
    exit ratio[int((n+1)/2)] <= budget ? 0 : 2
  }')
