#!/usr/bin/env bash
# Frame times of the game's scene beside a bare Raylib-cs loop drawing as many sprites, then start-up times
# (process start to first frame) of the game cold (empty sprite cache), warm, and of a bare Raylib-cs window.
#
#   tools/bench.sh [SECONDS] [SCENE]     defaults: 5 seconds, the game's first scene
#
#   BENCH_SIZE=1920x1080  window (and Xvfb screen) size, default 1280x720
#   STARTUP_RUNS=7        runs of each start-up kind, default 5
#
# Runs under xvfb-run when there is no DISPLAY.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
BENCH_SECONDS="${1:-5}"
SCENE="${2:-}"
SIZE="${BENCH_SIZE:-1280x720}"
RUNS="${STARTUP_RUNS:-5}"
GAME="$ROOT/src/SizzleStreet/bin/Release/net10.0/sizzle-street"
BARE="$ROOT/tools/BareLoop/bin/Release/net10.0/bare-loop"

dotnet build "$ROOT/src/SizzleStreet" -c Release -v quiet -nologo >/dev/null
dotnet build "$ROOT/tools/BareLoop" -c Release -v quiet -nologo >/dev/null

run() {
    if [[ -n "${DISPLAY:-}" ]]; then "$@"; else xvfb-run -a -s "-screen 0 ${SIZE}x24" "$@"; fi
}
field() { sed -E "s/.*\"$2\":([0-9.]+).*/\1/" <<<"$1"; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
probe() { run "$@" 2>/dev/null | grep '^{' | tail -n 1; }

WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
scene_args=()
[[ -n "$SCENE" ]] && scene_args=(--scene "$SCENE")

echo "machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | sed 's/^ *//'), window $SIZE"

game_line="$(probe "$GAME" --bench "$BENCH_SECONDS" --size "$SIZE" --data-dir "$WORK/bench" --mute "${scene_args[@]}")"
sprites="$(printf '%.0f' "$(field "$game_line" sprites)")"
bare_line="$(probe "$BARE" "$sprites" "$BENCH_SECONDS" "$SIZE")"
echo "game:      $game_line"
echo "bare loop: $bare_line"
awk -v g="$(field "$game_line" median_ms)" -v b="$(field "$bare_line" median_ms)" -v n="$sprites" \
    'BEGIN { printf "median frame: game %.2f ms, bare loop %.2f ms with the same %d sprites, ratio %.2f\n", g, b, n, g / b }'

for i in $(seq "$RUNS"); do
    field "$(probe "$GAME" --startup-probe --size "$SIZE" --data-dir "$WORK/cold-$i" --mute "${scene_args[@]}")" first_frame_ms
done > "$WORK/cold.txt"
probe "$GAME" --startup-probe --size "$SIZE" --data-dir "$WORK/warm" --mute "${scene_args[@]}" >/dev/null
for i in $(seq "$RUNS"); do
    field "$(probe "$GAME" --startup-probe --size "$SIZE" --data-dir "$WORK/warm" --mute "${scene_args[@]}")" first_frame_ms
    field "$(probe "$BARE" --startup-probe "$SIZE")" first_frame_ms >> "$WORK/bare.txt"
done > "$WORK/warm.txt"
echo "start-up, process start to first frame, $RUNS runs each (ms):"
echo "  game cold: $(tr '\n' ' ' < "$WORK/cold.txt")-> median $(median < "$WORK/cold.txt")"
echo "  game warm: $(tr '\n' ' ' < "$WORK/warm.txt")-> median $(median < "$WORK/warm.txt")"
echo "  bare window: $(tr '\n' ' ' < "$WORK/bare.txt")-> median $(median < "$WORK/bare.txt")"
awk -v w="$(median < "$WORK/warm.txt")" -v b="$(median < "$WORK/bare.txt")" 'BEGIN { printf "  warm start / bare window: %.2f\n", w / b }'
