#!/usr/bin/env bash
# One PNG per scene the game lists (--list-scenes), each taken once the scene has settled.
#
#   tools/screenshots.sh DIR      writes DIR/<scene>.png
#
#   SCREENSHOT_SIZE=3840x2160     window (and Xvfb screen) size, default 1280x720
#
# Runs under xvfb-run when it is installed, so no window pops up; else on the current display.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
DIR="${1:?usage: tools/screenshots.sh DIR}"
SIZE="${SCREENSHOT_SIZE:-1280x720}"
GAME="$ROOT/src/SizzleStreet/bin/Release/net10.0/sizzle-street"

dotnet build "$ROOT/src/SizzleStreet" -c Release -v quiet -nologo >/dev/null
mkdir -p "$DIR"
DATA="$(mktemp -d)"
trap 'rm -rf "$DATA"' EXIT

run() {
    if command -v xvfb-run >/dev/null; then xvfb-run -a -s "-screen 0 ${SIZE}x24" "$@"; else "$@"; fi
}

# Every scene starts from first-run settings; the sprite cache is shared so only the first run rasterises.
mkdir -p "$DATA/cache"
for scene in $("$GAME" --list-scenes); do
    mkdir -p "$DATA/$scene"
    ln -s "$DATA/cache" "$DATA/$scene/cache"
    run "$GAME" --scene "$scene" --size "$SIZE" --screenshot "$DIR/$scene.png" --data-dir "$DATA/$scene" --mute 2>/dev/null | grep -E "screenshot|error" || true
    "$GAME" --check-png "$DIR/$scene.png"
done

# Menu panels, reached by pressing their buttons. The level panel (and the loading screen it opens) runs on a
# store with six hot dog days cleared and three stars; the others on first-run settings.
menu_panel() {
    local name=$1 store=$2
    shift 2
    mkdir -p "$DATA/$name"
    ln -s "$DATA/cache" "$DATA/$name/cache"
    [[ -z "$store" ]] || cp "$ROOT/tools/screenshot-data/$store" "$DATA/$name/settings.store"
    run "$GAME" --scene MenuScene --size "$SIZE" --screenshot "$DIR/$name.png" --data-dir "$DATA/$name" --mute "$@" 2>/dev/null | grep -E "screenshot|error" || true
    "$GAME" --check-png "$DIR/$name.png"
}
menu_panel menu-restaurants "" --click playButton
menu_panel menu-levels menu-progress.store --click playButton --click usCard --click hubNext
menu_panel menu-loading menu-progress.store --click playButton --click usCard --click hubNext --click level7:40
menu_panel menu-exit "" --click exitButton
menu_panel menu-popup "" --click playButton --click italyBuy
menu_panel menu-no-gold "" --click playButton --click italyBuy --click popupYes

# The hot dog stand at moments of a day, reached by running game time at the fixed step (--play) with the
# bot playing where a day needs a player.
stand() {
    local name=$1
    shift
    mkdir -p "$DATA/$name"
    ln -s "$DATA/cache" "$DATA/$name/cache"
    run "$GAME" --size "$SIZE" --screenshot "$DIR/$name.png" --data-dir "$DATA/$name" --mute --seed 3 "$@" 2>/dev/null | grep -E "screenshot|error" || true
    "$GAME" --check-png "$DIR/$name.png"
}
stand us-banner --level 4
stand us-tutorial --level 1 --play 8
stand us-busy --level 8 --autoplay --skill 0.35 --play 45
stand us-success --level 2 --autoplay --skill 1 --play 140
stand us-failure --level 9 --autoplay --skill 0 --play 170
