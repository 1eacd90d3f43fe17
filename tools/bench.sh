#!/usr/bin/env bash
# Frame times of the game beside a bare Raylib-cs loop (tools/BareLoop), in the same run, then start-up times
# (process start to first frame) of the game cold (empty caches), warm, and of a bare Raylib-cs window.
#
#   tools/bench.sh [SECONDS] [SCENE | GAME OPTIONS...]
#     e.g. tools/bench.sh 5                      the first scene (the menu)
#          tools/bench.sh 5 US_Scene             a scene by name
#          tools/bench.sh 5 --level 10 --autoplay
#
#   BENCH_SIZE=1920x1080  window (and Xvfb screen) size, default 1280x720
#   BENCH_RUNS=5          frame runs of each kind, taken in turn (game, bare, bare), default 3
#   STARTUP_RUNS=7        runs of each start-up kind, default 5
#
#   DAY_RUNS=5            headless bot days of the level given (--level, default 1), default 5
#
# Resident memory is read by each process at the end of its run.
# Two yardsticks, since neither alone is fair: the bare loop drawing as many 64-pixel sprites as the game
# drew (the game's quads are larger, and text adds quads), and the bare loop drawing every quad the game drew
# in its last frame, at the same sizes (text glyphs included), sampled as the game sampled each (bilinear, or
# point sampled for a texel-for-pixel copy), its texels read one for one, in one batch per way of sampling.
# The bare loop blends every quad premultiplied; the game does so too except for an opaque picture with a texture
# of its own (a backdrop), which it copies unblended with a shader that only reads the texture, as any loop that
# knew its picture opaque could. Processor time (all threads) is given beside wall time: on a shared machine it is
# the steadier figure.
# Runs under xvfb-run when there is no DISPLAY.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
BENCH_SECONDS="${1:-5}"
shift || true
game_args=("$@")
if [[ ${#game_args[@]} -eq 1 && "${game_args[0]}" != -* ]]; then game_args=(--scene "${game_args[0]}"); fi
SIZE="${BENCH_SIZE:-1280x720}"
RUNS="${BENCH_RUNS:-3}"
STARTS="${STARTUP_RUNS:-5}"
DAYS="${DAY_RUNS:-5}"
GAME="$ROOT/src/SizzleStreet/bin/Release/net10.0/sizzle-street"
BARE="$ROOT/tools/BareLoop/bin/Release/net10.0/bare-loop"

dotnet build "$ROOT/src/SizzleStreet" -c Release -v quiet -nologo >/dev/null
dotnet build "$ROOT/tools/BareLoop" -c Release -v quiet -nologo >/dev/null

WORK="$(mktemp -d)"
xvfb_pid=""
cleanup() {
    [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null
    rm -rf "$WORK"
}
trap cleanup EXIT
# One X server for the whole run, so every measurement meets the same display.
if [[ -z "${DISPLAY:-}" ]]; then
    for n in $(seq 90 140); do [[ -e "/tmp/.X11-unix/X$n" || -e "/tmp/.X$n-lock" ]] || break; done
    Xvfb ":$n" -screen 0 "${SIZE}x24" -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$n"
    for _ in $(seq 50); do [[ -e "/tmp/.X11-unix/X$n" ]] && break; sleep 0.1; done
fi

field() { sed -E "s/.*\"$2\":([0-9.]+).*/\1/" <<<"$1"; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
json() { "$@" 2>/dev/null | grep '^{' | tail -n 1; }
short() { sed -E 's/,"quad_sizes":\[[^]]*\]//' <<<"$1"; }

echo "machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | sed 's/^ *//'), window $SIZE, $(glxinfo -B 2>/dev/null | grep -m1 'OpenGL renderer' | cut -d: -f2 | sed 's/^ *//' || true)"
echo "game options: ${game_args[*]:-(none: the first scene)}"
echo "load average at start: $(cut -d' ' -f1-3 /proc/loadavg)"

# Fills the caches with a run as long as the measured ones, so those meet no picture not yet rasterised.
json "$GAME" --bench "$BENCH_SECONDS" --size "$SIZE" --data-dir "$WORK/bench" --mute "${game_args[@]}" >/dev/null
for i in $(seq "$RUNS"); do
    game_line="$(json "$GAME" --bench "$BENCH_SECONDS" --size "$SIZE" --data-dir "$WORK/bench" --mute "${game_args[@]}")"
    sprites="$(printf '%.0f' "$(field "$game_line" sprites)")"
    sizes="$(grep -o '"quad_sizes":\[[^]]*\]' <<<"$game_line" | sed -E 's/"quad_sizes":\[//; s/\]//; s/"//g')"
    count_line="$(json "$BARE" "$sprites" "$BENCH_SECONDS" "$SIZE")"
    sized_line="$(json "$BARE" --sizes "$sizes" "$BENCH_SECONDS" "$SIZE")"
    echo "run $i game:                $(short "$game_line")"
    echo "run $i bare, same count:    $count_line"
    echo "run $i bare, same quads:    $sized_line"
    for k in median_ms p95_ms cpu_ms; do
        field "$game_line" "$k" >> "$WORK/game.$k"
        field "$count_line" "$k" >> "$WORK/count.$k"
        field "$sized_line" "$k" >> "$WORK/sized.$k"
    done
    for k in tick_ms build_ms draw_ms present_ms quads batches pixels rss_mb gc_heap_mb gc_committed_mb; do field "$game_line" "$k" >> "$WORK/game.$k"; done
    field "$sized_line" pixels >> "$WORK/sized.pixels"
    field "$sized_line" rss_mb >> "$WORK/sized.rss_mb"
    field "$sized_line" rss_open_mb >> "$WORK/sized.rss_open_mb"
done
g="$(median < "$WORK/game.median_ms")"
c="$(median < "$WORK/count.median_ms")"
s="$(median < "$WORK/sized.median_ms")"
echo "medians of $RUNS runs (ms): game $g (p95 $(median < "$WORK/game.p95_ms"), processor $(median < "$WORK/game.cpu_ms")): tick $(median < "$WORK/game.tick_ms"), draw list $(median < "$WORK/game.build_ms"), draw walk $(median < "$WORK/game.draw_ms"), present $(median < "$WORK/game.present_ms"); $(median < "$WORK/game.quads") quads in $(median < "$WORK/game.batches") draw calls covering $(median < "$WORK/game.pixels") px"
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }
echo "  bare loop, $sprites 64-px sprites: $c (p95 $(median < "$WORK/count.p95_ms")) -> game / bare $(ratio "$g" "$c")"
echo "  bare loop, the game's quads ($(median < "$WORK/sized.pixels") px): $s (p95 $(median < "$WORK/sized.p95_ms"), processor $(median < "$WORK/sized.cpu_ms")) -> game / bare $(ratio "$g" "$s"), by processor time $(ratio "$(median < "$WORK/game.cpu_ms")" "$(median < "$WORK/sized.cpu_ms")")"
# Both read with the window still open: the game reads its own figure so.
echo "resident memory at the end of a run (MB): game $(median < "$WORK/game.rss_mb") (managed heap $(median < "$WORK/game.gc_heap_mb"), committed $(median < "$WORK/game.gc_committed_mb")), bare loop with its window open $(median < "$WORK/sized.rss_open_mb") -> game / bare $(ratio "$(median < "$WORK/game.rss_mb")" "$(median < "$WORK/sized.rss_open_mb")")"
echo "  bare loop after closing its window: $(median < "$WORK/sized.rss_mb") MB -> game / bare $(ratio "$(median < "$WORK/game.rss_mb")" "$(median < "$WORK/sized.rss_mb")")"

for i in $(seq "$STARTS"); do
    field "$(json "$GAME" --startup-probe --size "$SIZE" --data-dir "$WORK/cold-$i" --mute "${game_args[@]}")" first_frame_ms
done > "$WORK/cold.txt"
json "$GAME" --startup-probe --size "$SIZE" --data-dir "$WORK/warm" --mute "${game_args[@]}" >/dev/null
for i in $(seq "$STARTS"); do
    warm_line="$(json "$GAME" --startup-probe --size "$SIZE" --data-dir "$WORK/warm" --mute "${game_args[@]}")"
    field "$warm_line" first_frame_ms
    # The moments of the start, each a median below: where a warm start's time goes.
    for k in main_ms window_opening_ms window_open_ms ticked_ms first_drawn_ms; do
        if [[ "$warm_line" == *"\"$k\""* ]]; then field "$warm_line" "$k" >> "$WORK/warm.$k"; fi
    done
    field "$(json "$BARE" --startup-probe "$SIZE")" first_frame_ms >> "$WORK/bare.txt"
done > "$WORK/warm.txt"
echo "start-up, process start to first frame, $STARTS runs each (ms):"
echo "  game cold: $(tr '\n' ' ' < "$WORK/cold.txt")-> median $(median < "$WORK/cold.txt")"
echo "  game warm: $(tr '\n' ' ' < "$WORK/warm.txt")-> median $(median < "$WORK/warm.txt")"
moment() { if [[ -s "$WORK/warm.$1" ]]; then median < "$WORK/warm.$1"; else echo "-"; fi; }
echo "    its moments (medians): Main $(moment main_ms), window opening $(moment window_opening_ms), window open $(moment window_open_ms), first frame built $(moment ticked_ms), drawn $(moment first_drawn_ms)"
echo "  bare window: $(tr '\n' ' ' < "$WORK/bare.txt")-> median $(median < "$WORK/bare.txt")"
awk -v w="$(median < "$WORK/warm.txt")" -v b="$(median < "$WORK/bare.txt")" 'BEGIN { printf "  warm start / bare window: %.2f\n", w / b }'

# A headless bot day of the same level: the day after its first frame, against real time (the goal is 1000x).
level=1
for ((i = 0; i + 1 < ${#game_args[@]}; i++)); do
    if [[ "${game_args[$i]}" == --level ]]; then level="${game_args[$((i + 1))]}"; fi
done
for i in $(seq "$DAYS"); do
    # A day that does not end (the bot stuck) has no timing line and is left out.
    { "$GAME" --headless --autoplay --level "$level" --seed "$i" --mute --data-dir "$WORK/day-$i" --timing 2>&1 >/dev/null || true; } | grep '^{' | tail -n 1 || true
done > "$WORK/days.txt"
echo "headless bot day, level $level, seeds 1 to $DAYS (medians): start-up $(while read -r l; do field "$l" startup_ms; done < "$WORK/days.txt" | median) ms," \
    "day $(while read -r l; do field "$l" day_ms; done < "$WORK/days.txt" | median) ms (processor $(while read -r l; do field "$l" day_cpu_ms; done < "$WORK/days.txt" | median) ms)" \
    "for $(while read -r l; do field "$l" game_seconds; done < "$WORK/days.txt" | median) s of game time ->" \
    "$(while read -r l; do field "$l" times_real_time; done < "$WORK/days.txt" | median)x real time"
echo "load average at end: $(cut -d' ' -f1-3 /proc/loadavg)"
