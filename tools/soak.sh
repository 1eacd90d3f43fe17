#!/usr/bin/env bash
# The long random-input soak: many seeds at once, each a long run of random taps, drags, key presses, frame
# times and pauses (with stretches of bot play) over every hot dog level, the stand's invariants checked after
# every frame. A failing seed prints its frame, the inputs before it and how to replay it.
#
#   tools/soak.sh [SEEDS]          default: one seed per core
#
#   SOAK_SECONDS=600   game seconds per level and round (the test's own default is 60)
#   SOAK_ROUNDS=3      passes over the ten levels
#   SOAK_FIRST_SEED=1  seeds run from here up
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
SEEDS="${1:-$(nproc)}"
SECONDS_PER_LEVEL="${SOAK_SECONDS:-600}"
ROUNDS="${SOAK_ROUNDS:-3}"
FIRST="${SOAK_FIRST_SEED:-1}"

dotnet build "$ROOT/tests/Game.Tests" -v quiet -nologo >/dev/null
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

echo "soaking seeds $FIRST to $((FIRST + SEEDS - 1)): $SECONDS_PER_LEVEL s per level, $ROUNDS rounds over levels 1 to 10"
start=$SECONDS
for seed in $(seq "$FIRST" $((FIRST + SEEDS - 1))); do
    (
        SIZZLE_SOAK_SEED="$seed" SIZZLE_SOAK_SECONDS="$SECONDS_PER_LEVEL" SIZZLE_SOAK_ROUNDS="$ROUNDS" \
            dotnet test "$ROOT/tests/Game.Tests" --no-build --filter "FullyQualifiedName~Soak.SoakTests" \
            --logger "console;verbosity=detailed" >"$WORK/$seed.log" 2>&1 && echo pass >"$WORK/$seed.result" || echo fail >"$WORK/$seed.result"
    ) &
done
wait

failed=0
for seed in $(seq "$FIRST" $((FIRST + SEEDS - 1))); do
    if [[ "$(cat "$WORK/$seed.result")" == pass ]]; then
        grep -m1 -E "seed $seed: " "$WORK/$seed.log" | sed 's/^ *//'
    else
        failed=$((failed + 1))
        echo "seed $seed FAILED:"
        sed -n '/Error Message:/,/Stack Trace:/p' "$WORK/$seed.log" | grep -v 'Stack Trace:' | head -n 40
    fi
done
echo "$SEEDS seeds, $failed failed, $((SECONDS - start)) s"
(( failed == 0 ))
