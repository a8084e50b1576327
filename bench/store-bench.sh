#!/usr/bin/env bash
# Times one secure store write against a bare SQLite upsert of a 32-byte blob with the same pragmas
# (a prepared statement stepped on the connection's handle, as the store's are), and the same upsert
# through the library's command objects for the record, the three in alternation within each run,
# RUNS times (default 3); prints each run's figures, then the minimum, median and maximum of the p99
# ratios. The whole table of single writes (bare, library, plain, secure, each in its own process):
# dotnet run -c Release --project bench/DoorGuard.Bench -- --filter '*StoreWriteBench*'
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
artifacts="$(mktemp -d)"
dotnet build bench/DoorGuard.Bench -c Release -v quiet -nologo >/dev/null
ratios=()
library=()
for run in $(seq 1 "$runs"); do
  dotnet run --no-build --project bench/DoorGuard.Bench -c Release -- \
    --filter '*StoreWriteBench.SecureAgainstBare*' --artifacts "$artifacts/$run" >"$artifacts/$run.log" 2>&1
  line=$(grep -o 'alternation: .*' "$artifacts/$run.log" | tail -n 1)
  if [ -z "$line" ]; then
    echo "run $run: no result; see $artifacts/$run.log" >&2
    exit 1
  fi
  echo "run $run: ${line#alternation: }"
  ratios+=("${line##* }")
  library+=("$(grep -o 'secure/library bare [0-9.]*' <<<"$line" | grep -o '[0-9.]*$')")
done
spread() { sort -g | awk -v what="$1" '{ r[NR] = $1 } END { printf "%s, in alternation: min %s, median %s, max %s\n", what, r[1], r[int((NR + 1) / 2)], r[NR] }'; }
printf '%s\n' "${library[@]}" | spread "for the record, secure write p99 / library upsert p99"
printf '%s\n' "${ratios[@]}" | spread "secure write p99 / bare upsert p99"
