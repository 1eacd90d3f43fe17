#!/usr/bin/env bash
# Regenerates the game's font subsets in assets/fonts/.
#
#   tools/subset-fonts.sh                        fetch the source fonts with `npm pack`
#   tools/subset-fonts.sh NOTO_TTF FREDOKA_TTF   use local copies of the same TTFs
#
# Needs Debian's python3-fonttools (subsetter) and unicode-data (Unihan, for the
# 3500 common characters). Raylib cannot read TTC collections, so sources are TTF.
set -euo pipefail

NOTO_PACKAGE="@expo-google-fonts/noto-sans-sc@0.4.3"
NOTO_FILE="700Bold/NotoSansSC_700Bold.ttf"
FREDOKA_PACKAGE="@expo-google-fonts/fredoka@0.4.1"
FREDOKA_FILE="600SemiBold/Fredoka_600SemiBold.ttf"

PYTHON=/usr/bin/python3
UNIHAN=/usr/share/unicode/Unihan_OtherMappings.txt.bz2

FONTS_DIR="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)/assets/fonts"
EXTRA_CHARS="$FONTS_DIR/extra-chars.txt"

# ASCII, Latin-1, general punctuation, the HUD's arrows and symbols.
LATIN_UNICODES="U+0020-007E,U+00A0-00FF,U+2010-2027,U+2030-203A"
HUD_SYMBOLS="U+00D7,U+00F7,U+2212,U+2190,U+2191,U+2192,U+2193,U+2605,U+2606,U+2713,U+2714,U+266A"
# CJK punctuation and full-width forms, which Chinese sentences use instead of ASCII ones.
CJK_UNICODES="U+3000-303F,U+FF01-FF5E"

fail() { echo "subset-fonts: $*" >&2; exit 1; }

if [[ $# -ne 0 && $# -ne 2 ]]; then
    fail "usage: $0 [NOTO_SANS_SC_TTF FREDOKA_TTF]"
fi
"$PYTHON" -c "import fontTools.subset" 2>/dev/null \
    || fail "fontTools missing: apt-get install -y python3-fonttools"
[[ -f "$UNIHAN" ]] || fail "$UNIHAN missing: apt-get install -y unicode-data"
[[ -f "$EXTRA_CHARS" ]] || fail "$EXTRA_CHARS missing"

WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

fetch_package() {
    local package="$1" dest="$2"
    mkdir -p "$dest"
    (cd "$dest" && npm pack --silent "$package" >/dev/null)
    tar -xzf "$dest"/*.tgz -C "$dest"
}

if [[ $# -eq 2 ]]; then
    NOTO_SOURCE="$1"
    FREDOKA_SOURCE="$2"
else
    fetch_package "$NOTO_PACKAGE" "$WORK/noto"
    fetch_package "$FREDOKA_PACKAGE" "$WORK/fredoka"
    NOTO_SOURCE="$WORK/noto/package/$NOTO_FILE"
    FREDOKA_SOURCE="$WORK/fredoka/package/$FREDOKA_FILE"
    cp "$WORK/noto/package/LICENSE_FONT" "$FONTS_DIR/NotoSansSC-OFL.txt"
    cp "$WORK/fredoka/package/LICENSE_FONT" "$FONTS_DIR/Fredoka-OFL.txt"
fi
[[ -f "$NOTO_SOURCE" ]] || fail "not found: $NOTO_SOURCE"
[[ -f "$FREDOKA_SOURCE" ]] || fail "not found: $FREDOKA_SOURCE"

# Level one of the General Standard Chinese Characters table (2013) is the
# 3500 everyday characters; Unihan's kTGH gives each character's position in it.
"$PYTHON" - "$UNIHAN" "$EXTRA_CHARS" "$WORK/cjk-text.txt" <<'PY'
import bz2, sys
unihan, extra, out = sys.argv[1:]
chars = set()
with bz2.open(unihan, "rt", encoding="utf-8") as lines:
    for line in lines:
        fields = line.rstrip("\n").split("\t")
        if len(fields) == 3 and fields[1] == "kTGH" and int(fields[2].split(":")[1]) <= 3500:
            chars.add(chr(int(fields[0][2:], 16)))
if len(chars) != 3500:
    sys.exit(f"expected 3500 level-one characters in {unihan}, found {len(chars)}")
with open(extra, encoding="utf-8") as f:
    chars.update(c for c in f.read() if not c.isspace())
with open(out, "w", encoding="utf-8") as f:
    f.write("".join(sorted(chars)))
PY

# Raylib rasterises with stb_truetype, which ignores hinting, so drop it to save space.
# Keep every name record so the licence notice stays inside the font.
subset() {
    local source="$1" output="$2"; shift 2
    "$PYTHON" -m fontTools.subset "$source" \
        --output-file="$output" \
        --no-hinting \
        --name-IDs='*' \
        --name-languages='*' \
        --drop-tables+=vhea,vmtx \
        "$@"
}

subset "$NOTO_SOURCE" "$FONTS_DIR/NotoSansSC-Game.ttf" \
    --unicodes="$LATIN_UNICODES,$HUD_SYMBOLS,$CJK_UNICODES" \
    --text-file="$WORK/cjk-text.txt"
subset "$FREDOKA_SOURCE" "$FONTS_DIR/Fredoka-Game.ttf" \
    --unicodes="$LATIN_UNICODES,$HUD_SYMBOLS"

ls -l "$FONTS_DIR"/*-Game.ttf
