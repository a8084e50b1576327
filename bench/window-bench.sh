#!/usr/bin/env bash
# Times the game's window frame against a bare Raylib loop drawing the same shapes and texts, under Xvfb.
# Exits non-zero when the game's median frame costs more than 1.25 bare frames. The game is compiled to
# native code as it ships (bench/native-build.sh).
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1200}"
data="$(mktemp -d)"
game="$(bench/native-build.sh src/DoorGuard.Desktop)/DoorGuard.Desktop"
xvfb-run -a -s "-screen 0 1280x720x24" "$game" --scene 3 --seed 7 --frames "$frames" --bench-window --data-dir "$data"
