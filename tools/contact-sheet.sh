#!/usr/bin/env bash
# Every sprite on one PNG at the size the game draws it: tools/contact-sheet.sh OUT.png [WINDOW_HEIGHT]
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
OUT="${1:?usage: tools/contact-sheet.sh OUT.png [WINDOW_HEIGHT]}"
dotnet run --project "$ROOT/tools/ContactSheet" -c Release -v quiet -- "$ROOT/assets" "$OUT" "${2:-720}"
