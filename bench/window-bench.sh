#!/usr/bin/env bash
# Times each screen's window frames under Xvfb against an empty frame (cleared and presented) drawn right after
# each game frame in the same window, at the rate a player gets (30 frames per second on a fresh save), on a
# returning player's save; the menu is reached as a player reaches it, through the consent and loading scenes.
# Each run prints `screen NAME p50 ratio X p99 ratio Y` for its steady frames, and
# the switch run the ratio of the blurred switch frames to the steady ones; a scene's first frame is timed
# too. Then min, median and max over the rounds, screens in turn within each round. Exits non-zero when a
# median is over its budget (steady 1.5 empty frames, switch 1.3 steady frames, first frame 20 ms).
# The game is compiled to native code as it ships (bench/native-build.sh); a GAME-BUILD-FOLDER measures the
# game found there instead (the JIT build: src/DoorGuard.Desktop/bin/Release/net10.0).
# Usage: bench/window-bench.sh [ROUNDS] [FRAMES] [GAME-BUILD-FOLDER]
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-3}"
frames="${2:-450}"
game_dir="${3:-$(bench/native-build.sh src/DoorGuard.Desktop)}"
game="$(cd "$game_dir" && pwd)/DoorGuard.Desktop"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
# A returning player: the tutorial and a level won, so the menu opens on the main screen with Play going to the levels.
"$game" --headless --autoplay --levels 2 --seed 3 --data-dir "$work/save" >/dev/null 2>&1
screens=(
  "menu"
  "levels --scene 2 --show levels"
  "shop --scene 2 --show shop"
  "settings --scene 2 --show settings"
  "level --scene 3 --seed 3 --autoplay"
  "tutorial --scene 8"
  "switch --scene 2"
)
echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq "$rounds"); do
  for entry in "${screens[@]}"; do
    read -r name options <<<"$entry"
    rm -rf "$work/run" && cp -r "$work/save" "$work/run"
    # Over budget the game exits with 2; the lines still count.
    # shellcheck disable=SC2086
    out="$(xvfb-run -a -s "-screen 0 1280x720x24" "$game" $options --frames "$frames" --bench-window "$name" --data-dir "$work/run" 2>/dev/null || true)"
    grep '^screen ' <<<"$out" || echo "screen $name: no result" >&2
  done
done | tee "$work/lines"
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
awk -f bench/spread.awk -f <(echo '
  /^screen [a-z]+ p50 ratio/ { n = ++steady[$2]; s50[$2, n] = $5; s99[$2, n] = $8 }
  /^screen switch switch p50 ratio/ { n = ++sw; w50[n] = $6; w99[n] = $9 }
  /^screen [a-z]+ first frame of a scene/ { n = ++first[$2]; f[$2, n] = $10 }
  function column(from, key, n, into,   i) { for (i = 1; i <= n; i++) into[i] = from[key, i] }
  END {
    bad = 0
    for (name in steady) {
      n = steady[name]
      column(s50, name, n, a); line("screen " name " p50 ratio", a, n, "", "%.2f"); if (a[int((n+1)/2)] > 1.5) bad = 1
      column(s99, name, n, b); line("screen " name " p99 ratio", b, n, "", "%.2f"); if (b[int((n+1)/2)] > 1.5) bad = 1
      if (first[name]) { m = first[name]; column(f, name, m, c); line("screen " name " first frame of a scene", c, m, " ms", "%.2f"); if (c[int((m+1)/2)] >= 20) bad = 1 }
    }
    if (sw) {
      n = sw; line("switch frames / steady frames at p50", w50, n, "", "%.2f"); if (w50[int((n+1)/2)] > 1.3) bad = 1
      line("switch frames / steady frames at p99", w99, n, "", "%.2f"); if (w99[int((n+1)/2)] > 1.3) bad = 1
    }
    exit bad ? 2 : 0
  }') "$work/lines"
