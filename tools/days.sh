#!/usr/bin/env bash
# Many bot days in one process (tools/DayLoop): the equipment the savings cover bought before each day, the levels
# played in turn, 1 to 40 and round again; the resident memory after every day, a line every REPORT days, and at the end the
# growth from the median of days 10-19 to the median of the last ten days, and from the ten days after every
# restaurant was first played (a restaurant's first day loads its code and art for good) to the last ten.
#
#   tools/days.sh [DAYS] [SEED] [REPORT]     defaults: 1000 days, seed 1, a line every 50 days
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dotnet build "$ROOT/tools/DayLoop" -c Release -v quiet -nologo >/dev/null
exec dotnet "$ROOT/tools/DayLoop/bin/Release/net10.0/day-loop.dll" "${1:-1000}" "${2:-1}" "${3:-50}"
