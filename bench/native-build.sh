#!/usr/bin/env bash
# Shared by the bench scripts: publishes a program compiled ahead of time to native code, the way the game
# ships (`dotnet publish -c Release` with the PublishAot of its project file), into bench/bin/native/<project>,
# and prints that folder. The game and the bare window both come through here, so both are built the same way.
# Usage: bench/native-build.sh PROJECT-FOLDER
set -euo pipefail
cd "$(dirname "$0")/.."
out="$PWD/bench/bin/native/$(basename "$1")"
dotnet publish "$1" -c Release -o "$out" -v quiet -nologo >&2
echo "$out"
