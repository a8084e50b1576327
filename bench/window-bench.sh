#!/usr/bin/env bash
# Times the game's window frame against a bare Raylib loop drawing the same shapes and texts, under Xvfb.
# Exits non-zero when the game's median frame costs more than 1.25 bare frames.
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-1200}"
data="$(mktemp -d)"
dotnet build src/DoorGuard.Desktop -c Release -v quiet -nologo
xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project src/DoorGuard.Desktop -c Release -- \
  --scene 3 --seed 7 --frames "$frames" --bench-window --data-dir "$data"
