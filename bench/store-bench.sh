#!/usr/bin/env bash
# Times one secure store write against a bare SQLite upsert of a 32-byte blob with the same pragmas,
# RUNS times (default 3), each run measuring both in turn; prints each run's p99 ratio, then the
# minimum, median and maximum of the ratios.
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-3}"
artifacts="$(mktemp -d)"
dotnet build bench/DoorGuard.Bench -c Release -v quiet -nologo >/dev/null
ratios=()
for run in $(seq 1 "$runs"); do
  dotnet run --no-build --project bench/DoorGuard.Bench -c Release -- \
    --filter '*StoreWriteBench*' --artifacts "$artifacts/$run" >"$artifacts/$run.log" 2>&1
  table="$artifacts/$run/results/DoorGuard.Bench.StoreWriteBench-report-github.md"
  # Columns are found by name, so a change of BenchmarkDotNet's column order does not break this.
  line=$(awk -F'|' '
    function cell(i) { value = $i; gsub(/^ +| +$/, "", value); return value }
    /^\| *Method/ { for (i = 1; i <= NF; i++) column[cell(i)] = i }
    /^\| *BareUpsert/ { bare = cell(column["P99"]) }
    /^\| *SecureWrite/ { secure = cell(column["P99"]); ratio = cell(column["P99 ratio"]) }
    END { printf "%s bare p99 %s, secure p99 %s", ratio, bare, secure }' "$table")
  ratio="${line%% *}"
  echo "run $run: ${line#* }, ratio $ratio"
  ratios+=("$ratio")
done
printf '%s\n' "${ratios[@]}" | sort -g | awk '{ r[NR] = $1 } END { printf "secure write p99 / bare upsert p99: min %s, median %s, max %s\n", r[1], r[int((NR + 1) / 2)], r[NR] }'
