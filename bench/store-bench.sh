#!/usr/bin/env bash
# Times one secure store write against a bare SQLite upsert of a 32-byte blob with the same pragmas,
# the two in alternation within each run, RUNS times (default 3); prints each run's p99 ratio, then the
# minimum, median and maximum of the ratios. The whole table of single writes (plain, secure, bare,
# each in its own process): dotnet run -c Release --project bench/DoorGuard.Bench -- --filter '*StoreWriteBench*'
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
artifacts="$(mktemp -d)"
dotnet build bench/DoorGuard.Bench -c Release -v quiet -nologo >/dev/null
ratios=()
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
done
printf '%s\n' "${ratios[@]}" | sort -g | awk '{ r[NR] = $1 } END { printf "secure write p99 / bare upsert p99, in alternation: min %s, median %s, max %s\n", r[1], r[int((NR + 1) / 2)], r[NR] }'
