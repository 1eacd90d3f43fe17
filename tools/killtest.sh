#!/usr/bin/env bash
# The kill test, as long as you like: the game plays headless with the bot on real data folders and is killed
# with SIGKILL at random moments, started again each time; the store must always load and no saved balance may
# go back past the last frame's change, and every backup of it must read whole (see tests/Game.Tests/Soak/KillTests.cs).
#
#   tools/killtest.sh [KILLS] [FOLDERS]     defaults: 200 kills over 8 folders worked at once
#
#   SIZZLE_KILL_SEED=N   repeat a run's choices of levels, seeds and kill moments
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export SIZZLE_KILLS="${1:-200}"
export SIZZLE_KILL_CHAINS="${2:-8}"

dotnet build "$ROOT/tests/Game.Tests" -v quiet -nologo >/dev/null
dotnet test "$ROOT/tests/Game.Tests" --no-build --filter "FullyQualifiedName~Soak.KillTests" --logger "console;verbosity=detailed" 2>&1 \
    | grep -E "seed [0-9]+:|kills in|went back|moved aside|backup|failed|printed nothing|Aborted|crashed|Passed!|Failed!|Total tests|Passed:|Failed:" | sed 's/^ *//'
exit "${PIPESTATUS[0]}"
