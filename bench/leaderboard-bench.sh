#!/usr/bin/env bash
# The leaderboard under load: starts redis-server (append-only file, fsync as README says; FSYNC=everysec
# to compare) and the server (Release build, rate limit lifted: all the load comes from one address) on
# free loopback ports, seeds 100,000 players, and prints the p99 ratios of PUT /v1/scores to ZADD and of
# GET /v1/around to ZREVRANK per round, their minimum, median and maximum, and the server's memory.
# Options go to the load generator: --rounds N --requests N --concurrency N --players N --seconds N.
set -euo pipefail
cd "$(dirname "$0")/.."
if ! command -v redis-server >/dev/null; then
  echo "leaderboard bench: redis-server is missing; .ci/leaderboard installs it" >&2
  exit 1
fi
free_port() {
  local port
  while :; do
    port=$((20000 + RANDOM % 40000))
    if ! (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
      echo "$port"
      return
    fi
  done
}
wait_for() {
  for _ in $(seq 1 200); do
    if (exec 3<>"/dev/tcp/127.0.0.1/$1") 2>/dev/null; then return; fi
    sleep 0.1
  done
  echo "leaderboard bench: nothing listens on port $1; see $work" >&2
  exit 1
}

dotnet build src/DoorGuard.Server -c Release -v quiet -nologo >/dev/null
dotnet build bench/leaderboard-load -c Release -v quiet -nologo >/dev/null
work="$(mktemp -d)"
redis_port=$(free_port)
server_port=$(free_port)
redis-server --port "$redis_port" --bind 127.0.0.1 --dir "$work" --appendonly yes --appendfsync "${FSYNC:-always}" \
  --save '' --daemonize no --logfile "$work/redis.log" &
redis_pid=$!
dotnet src/DoorGuard.Server/bin/Release/net10.0/DoorGuard.Server.dll --urls "http://127.0.0.1:$server_port" \
  --redis "127.0.0.1:$redis_port" --RateLimit:Permits 1000000000 >"$work/server.log" 2>&1 &
server_pid=$!
stop() {
  local status=$?
  if [ "$status" -ne 0 ]; then
    echo "leaderboard bench: failed ($status); the server's log ends:" >&2
    tail -n 20 "$work/server.log" >&2
  fi
  kill "$server_pid" "$redis_pid" 2>/dev/null || true
  wait "$server_pid" "$redis_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap stop EXIT
wait_for "$redis_port"
wait_for "$server_port"
echo "redis-server $(redis-server --version | grep -o 'v=[0-9.]*'), appendfsync ${FSYNC:-always}; server pid $server_pid"
timeout 900 dotnet bench/leaderboard-load/bin/Release/net10.0/DoorGuard.LeaderboardLoad.dll \
  --server "http://127.0.0.1:$server_port" --redis "127.0.0.1:$redis_port" --server-pid "$server_pid" "$@"
