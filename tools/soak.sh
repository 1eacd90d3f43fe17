#!/usr/bin/env bash
# The long random-input soak: many seeds at once, each a long run of random taps, drags, key presses, frame
# times and pauses (with stretches of bot play) over every level of each built restaurant and through the menu,
# its panels and shops, the restaurant's invariants and the balance rules checked after every frame. A failing seed prints its frame, the inputs before it and how to replay it.
#
#   tools/soak.sh [SEEDS]          default: one seed per core (SOAK_JOBS at once, default SEEDS)
#
#   SOAK_SECONDS=600   game seconds per level and round (the test's own default is 60)
#   SOAK_ROUNDS=3      passes over the ten levels
#   SOAK_FIRST_SEED=1  seeds run from here up
#   SOAK_RESTAURANT=Noodles   one restaurant only (HotDog, Noodles, Pizza, Burger; default every built one)
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
SEEDS="${1:-$(nproc)}"
SECONDS_PER_LEVEL="${SOAK_SECONDS:-600}"
ROUNDS="${SOAK_ROUNDS:-3}"
FIRST="${SOAK_FIRST_SEED:-1}"
FILTER="FullyQualifiedName~Soak.SoakTests"
[[ -z "${SOAK_RESTAURANT:-}" ]] || FILTER+="&DisplayName~restaurant: $SOAK_RESTAURANT"

dotnet build "$ROOT/tests/Game.Tests" -v quiet -nologo >/dev/null
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

echo "soaking seeds $FIRST to $((FIRST + SEEDS - 1)): $SECONDS_PER_LEVEL s per level, $ROUNDS rounds over the ten levels of ${SOAK_RESTAURANT:-every built restaurant}"
start=$SECONDS
for seed in $(seq "$FIRST" $((FIRST + SEEDS - 1))); do
    (
        SIZZLE_SOAK_SEED="$seed" SIZZLE_SOAK_SECONDS="$SECONDS_PER_LEVEL" SIZZLE_SOAK_ROUNDS="$ROUNDS" \
            dotnet test "$ROOT/tests/Game.Tests" --no-build --filter "$FILTER" \
            --logger "console;verbosity=detailed" >"$WORK/$seed.log" 2>&1 && echo pass >"$WORK/$seed.result" || echo fail >"$WORK/$seed.result"
    ) &
    while (( $(jobs -rp | wc -l) >= ${SOAK_JOBS:-$SEEDS} )); do wait -n; done
done
wait

failed=0
for seed in $(seq "$FIRST" $((FIRST + SEEDS - 1))); do
    if [[ "$(cat "$WORK/$seed.result")" == pass ]]; then
        grep -E "seed $seed: " "$WORK/$seed.log" | sed 's/^ *//'
    else
        failed=$((failed + 1))
        echo "seed $seed FAILED:"
        sed -n '/Error Message:/,/Stack Trace:/p' "$WORK/$seed.log" | grep -v 'Stack Trace:' | head -n 40
    fi
done
events=$(cat "$WORK"/*.log | grep -oE "[0-9]+ input events" | awk '{s += $1} END {print s + 0}')
frames=$(cat "$WORK"/*.log | grep -oE "[0-9]+ frames," | awk '{s += $1} END {print s + 0}')
echo "$SEEDS seeds, $failed failed, $events input events, $frames frames, $((SECONDS - start)) s"
(( failed == 0 ))
