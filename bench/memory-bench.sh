#!/usr/bin/env bash
# Peak resident memory of the game's window over a level played by the bot (at the rate a player gets, 30 frames
# per second on a fresh save), against a bare Raylib-cs window of the same size and flags that loads no font, in
# alternation under one Xvfb server; prints min, median and max of both and of their ratio, the median ratio
# last. Exits non-zero when that ratio is above the budget.
# Both are built the same way, compiled to native code as the game ships (bench/native-build.sh); a
# GAME-BUILD-FOLDER measures the game found there instead.
# Usage: bench/memory-bench.sh [ROUNDS] [FRAMES] [GAME-BUILD-FOLDER]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-5}"
frames="${2:-3000}"
game_dir="${3:-$(bench/native-build.sh src/DoorGuard.Desktop)}"
budget=1.15
bare_dir="$(bench/native-build.sh bench/DoorGuard.BareWindow)"
export BARE="$bare_dir/DoorGuard.BareWindow"
export GAME="$(cd "$game_dir" && pwd)/DoorGuard.Desktop"
export DATA="$(mktemp -d)" ROUNDS="$rounds" FRAMES="$frames"
xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
  set -euo pipefail
  kb() { /usr/bin/time -f "%M" "$@" 2>&1 >/dev/null | tail -n 1; }
  # The first start of the game fills the data folder (its font atlas among it); it is not counted.
  "$GAME" --frames 1 --data-dir "$DATA" >/dev/null 2>&1
  for i in $(seq "$ROUNDS"); do
    echo "$(kb "$BARE" "$FRAMES") $(kb "$GAME" --scene 3 --seed 3 --autoplay --frames "$FRAMES" --data-dir "$DATA")"
  done
' | awk -v budget="$budget" -f bench/spread.awk -f <(echo '
  { bare[NR] = $1 / 1024; game[NR] = $2 / 1024; ratio[NR] = $2 / $1 }
  END {
    n = NR
    line("yardstick: bare window, no font, same size and flags, peak RSS", bare, n, " MB", "%.0f")
    line("game window, peak RSS", game, n, " MB", "%.0f")
    line("game/bare per round", ratio, n, "", "%.3f")
    printf "peak RSS game/bare window without a font at the median: %.3f (budget %.2f)\n", ratio[int((n+1)/2)], budget
    exit ratio[int((n+1)/2)] <= budget ? 0 : 2
  }')
