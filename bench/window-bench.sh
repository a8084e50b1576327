#!/usr/bin/env bash
# Times the game's window frame against a bare Raylib loop drawing the same shapes and texts, under Xvfb.
# Exits non-zero when the game's median frame costs more than 1.25 bare frames.
# Then plays a level with the bot for each seed and prints the managed bytes its window frames allocated.
# The game is compiled to native code as it ships (bench/native-build.sh).
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1200}"
seeds="${SEEDS:-3 7 11}"
game="$(bench/native-build.sh src/DoorGuard.Desktop)/DoorGuard.Desktop"
xvfb-run -a -s "-screen 0 1280x720x24" "$game" --scene 3 --seed 7 --frames "$frames" --bench-window --data-dir "$(mktemp -d)"
for seed in $seeds; do
  stats="$(xvfb-run -a -s "-screen 0 1280x720x24" "$game" \
    --scene 3 --seed "$seed" --autoplay --frames "$frames" --stats --data-dir "$(mktemp -d)" 2>/dev/null | tail -n 1)"
  echo "bot level, seed $seed: ${stats#*; }"
done
