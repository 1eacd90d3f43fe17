#!/usr/bin/env bash
# One PNG per scene the game lists (--list-scenes), each taken once the scene has settled, the menu panels, the
# hub and its shops over the menu and over a day, and
# moments of a day in each built restaurant.
#
#   tools/screenshots.sh DIR              writes DIR/<scene>.png, DIR/menu-*.png and DIR/<restaurant>-*.png
#   tools/screenshots.sh DIR china        only the moments of the named restaurants (us, china, italy, aus), or
#                                         "offers" for the in-day offers and the thief, "crash" for the crash panel,
#                                         "stats" for the day statistics and the records
#
#   SCREENSHOT_SIZE=3840x2160     window (and Xvfb screen) size, default 1280x720
#
# Runs under xvfb-run when it is installed, so no window pops up; else on the current display.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
DIR="${1:?usage: tools/screenshots.sh DIR [RESTAURANT...]}"
shift
ONLY=("$@")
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

# Every scene and the menu panels, unless only some restaurants were asked for.
if (( ${#ONLY[@]} == 0 )); then
    for scene in $("$GAME" --list-scenes); do
        mkdir -p "$DATA/$scene"
        ln -s "$DATA/cache" "$DATA/$scene/cache"
        run "$GAME" --scene "$scene" --size "$SIZE" --screenshot "$DIR/$scene.png" --data-dir "$DATA/$scene" --mute --lang zh 2>/dev/null | grep -E "screenshot|error" || true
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
        run "$GAME" --scene MenuScene --size "$SIZE" --screenshot "$DIR/$name.png" --data-dir "$DATA/$name" --mute --lang zh "$@" 2>/dev/null | grep -E "screenshot|error" || true
        "$GAME" --check-png "$DIR/$name.png"
    }
    menu_panel menu-restaurants "" --click playButton
    menu_panel menu-levels menu-progress.store --click playButton --click usCard --click hubNext
    menu_panel menu-loading menu-progress.store --click playButton --click usCard --click hubNext --click level7:40
    menu_panel menu-exit "" --click exitButton
    menu_panel menu-popup "" --click playButton --click italyBuy
    menu_panel menu-no-gold "" --click playButton --click italyBuy --click popupYes

    # The help panel at both phases of its loop: the tap caption over the first picture, the drag caption over the
    # second.
    menu_panel menu-help "" --click helpButton:20
    menu_panel menu-help-drag "" --click helpButton:330

    # The achievements panel fresh, and on "achievements-claims.store" (the level progress above, some tiers reached,
    # some claimed) with claims pending, then with one more claimed and its gold counting up.
    menu_panel achievements "" --click achievementsButton:200
    menu_panel achievements-claims achievements-claims.store --click achievementsButton:200
    menu_panel achievements-claimed achievements-claims.store --click achievementsButton:200 --click achievement1Claim:2
    menu_panel page-customer-service "" --click customerServiceButton
    menu_panel page-more-games "" --click moreGamesButton
    menu_panel page-privacy "" --click privacyButton

    # The hub and its shops over the menu. "shop-upgraded.store" is what a day of level 2 left, played by the bot
    # with every hot dog upgrade bought to level 1 (--equipment 1): 545 coins and 5 gold to spend. The
    # insufficient-gold popup is menu-no-gold above.
    menu_panel shop-hub "" --click upgradeButton
    menu_panel shop-equipment "" --click upgradeButton --click hubHintOk --click hubEquipment
    menu_panel shop-equipment-upgraded shop-upgraded.store --click upgradeButton --click hubHintOk --click hubEquipment --click equipmentPlate
    menu_panel shop-equipment-help "" --click upgradeButton --click hubHintOk --click hubEquipment --click equipmentHelp
    menu_panel shop-decorations "" --click upgradeButton --click hubHintOk --click hubDecorations
    menu_panel shop-decorations-page2 shop-upgraded.store --click upgradeButton --click hubHintOk --click hubDecorations --click decorationRight
    # Every restaurant open: "shops-all-open.store" is shop-upgraded.store after one bot day at levels 11, 21 and 31,
    # each with its kitchen's upgrades bought to level 1 (--equipment 1).
    menu_panel shop-equipment-all-open shops-all-open.store --click upgradeButton --click hubHintOk --click hubEquipment --click equipmentOven
    menu_panel shop-equipment-fridge shops-all-open.store --click upgradeButton --click hubHintOk --click hubEquipment --click equipmentItalyFridge
    menu_panel shop-decorations-noodles shops-all-open.store --click upgradeButton --click hubHintOk --click hubDecorations --click decorationRight
    menu_panel shop-decorations-pizza shops-all-open.store --click upgradeButton --click hubHintOk --click hubDecorations --click decorationRight --click decorationRight
    menu_panel shop-decorations-burgers shops-all-open.store --click upgradeButton --click hubHintOk --click hubDecorations --click decorationRight --click decorationRight --click decorationRight
    menu_panel shop-specials "" --click upgradeButton --click hubHintOk --click hubSpecials
    menu_panel shop-gold "" --click upgradeButton --click hubHintOk --click hubGold
    menu_panel shop-no-coins "" --click upgradeButton --click hubHintOk --click hubEquipment --click purchaseButton

    # The settings panel in both languages and the menu in English (every shot is in Chinese unless it says --lang en).
    menu_panel settings-zh "" --click settingsButton
    menu_panel settings-en "" --lang en --click settingsButton
    menu_panel menu-en "" --lang en

    # The restore offer: a saved game cut short beside a readable backup (the level panel's store).
    for lang in zh en; do
        mkdir -p "$DATA/menu-restore-offer-$lang"
        ln -s "$DATA/cache" "$DATA/menu-restore-offer-$lang/cache"
        head -c 200 "$ROOT/tools/screenshot-data/menu-progress.store" > "$DATA/menu-restore-offer-$lang/settings.store"
        cp "$ROOT/tools/screenshot-data/menu-progress.store" "$DATA/menu-restore-offer-$lang/settings.store.1"
        run "$GAME" --scene MenuScene --size "$SIZE" --screenshot "$DIR/menu-restore-offer-$lang.png" --data-dir "$DATA/menu-restore-offer-$lang" --mute --lang "$lang" 2>/dev/null | grep -E "screenshot|error" || true
        "$GAME" --check-png "$DIR/menu-restore-offer-$lang.png"
    done
fi

# A restaurant at moments of a day, reached by running game time at the fixed step (--play) with the bot playing
# where a day needs a player: the target banner, a hint of the guided first day, a busy day in the kitchen a new
# player has and in one with every upgrade, closing time with customers still waiting, a won and a lost day.
stand() {
    local name=$1
    shift
    mkdir -p "$DATA/$name"
    ln -s "$DATA/cache" "$DATA/$name/cache"
    [[ -z "${STORE:-}" ]] || cp "$STORE" "$DATA/$name/settings.store"
    run "$GAME" --size "$SIZE" --screenshot "$DIR/$name.png" --data-dir "$DATA/$name" --mute --seed 3 --lang zh "$@" 2>/dev/null | grep -E "screenshot|error" || true
    "$GAME" --check-png "$DIR/$name.png"
}
moments() {
    local prefix=$1 first=$2
    stand "$prefix-banner" --level $((first + 3))
    stand "$prefix-tutorial" --level "$first" --play 8
    stand "$prefix-busy" --level $((first + 7)) --autoplay --skill 0.35 --play 45
    stand "$prefix-upgraded" --level $((first + 7)) --autoplay --equipment 2 --skill 0.5 --play 50
    stand "$prefix-closing" --level $((first + 3)) --play 127
    stand "$prefix-success" --level $((first + 1)) --autoplay --skill 1 --play 140
    stand "$prefix-failure" --level $((first + 8)) --autoplay --skill 0 --play 200
    # With every helper owned (three handcuffs and cupcakes), played by the bot: the thief comes for the piles.
    STORE="$HELPERS" stand "$prefix-helpers" --level $((first + 8)) --autoplay --skill 0.5 --play 40
    stand "$prefix-pause" --level $((first + 3)) --play 8 --click pauseButton
    # The key caps on every object that has a key (the key-hints setting on), on the busy day.
    STORE="$KEY_CAPS" stand "$prefix-keys" --level $((first + 7)) --autoplay --skill 0.35 --play 45
    helper_tutorial "$prefix" $((first + 4))
}

# The stores of the helper moments, made from the menu's progress store: every helper owned with three handcuffs
# and three cupcakes, and one due helper explanation at a time. A store ends with its entry count and checksum.
derive_store() {
    local out=$1 body entry keys=()
    shift
    for entry in "$@"; do keys+=(-e "$(cut -f1,2 <<<"$entry")"$'\t'); done
    body="$(grep -v -e $'^end\t' "${keys[@]}" "$ROOT/tools/screenshot-data/menu-progress.store"; printf '%s\n' "$@")"
    printf '%s\n' "$body" > "$out"
    printf 'end\t%d\t%s\n' $(( $(printf '%s\n' "$body" | wc -l) - 1 )) "$(sha256sum "$out" | cut -d' ' -f1)" >> "$out"
}
three="$(grep -P '^s\tUSStars\t' "$ROOT/tools/screenshot-data/menu-progress.store" | cut -f3)"
HELPER_ENTRIES=($'i\tBell\t1' $'i\tWhistle\t1' $'i\tRadio\t1' $'s\tHandcuff\t'"$three" $'s\tCupcake\t'"$three")
HELPERS="$DATA/helpers.store"
derive_store "$HELPERS" "${HELPER_ENTRIES[@]}"
KEY_CAPS="$DATA/key-caps.store"
derive_store "$KEY_CAPS" "${HELPER_ENTRIES[@]}" $'i\tsettings.keyHints\t1'
helper_tutorial() {
    local prefix=$1 level=$2 key
    for key in BellsTut WhistlesTut cupcakeTut radioTut; do
        derive_store "$DATA/$prefix-$key.store" "${HELPER_ENTRIES[@]}" $'i\t'"$key"$'\t1'
        STORE="$DATA/$prefix-$key.store" stand "$prefix-tutorial-$key" --level "$level" --play 6
    done
}

# The in-day offers, the thief and the pause panel, at the hot dog stand where they first come.
offers() {
    stand us-offer-bell-trial --level 5 --play 75
    stand us-offer-bell --level 7 --play 90
    stand us-offer-whistle --level 4 --play 8 --click whistleOfferButton
    derive_store "$DATA/radio-offer.store" $'i\tUnsuccessful\t1'
    STORE="$DATA/radio-offer.store" stand us-offer-radio --level 4 --play 200
    # The bot leaves the coins for the thief; without handcuffs his second call brings the offer.
    stand us-offer-handcuff --level 9 --autoplay --leave-coins --play "${HANDCUFF_OFFER_AT:-70}"
    stand us-thief-walking --level 9 --autoplay --leave-coins --play "${THIEF_WALKS_AT:-28}"
    STORE="$HELPERS" stand us-thief-caught --level 9 --autoplay --leave-coins --play "${THIEF_CAUGHT_AT:-32}"
}

# Each built restaurant by its scene: its name in the PNGs and its first level.
for scene in $("$GAME" --list-scenes); do
    case "$scene" in
        US_Scene) restaurant=us first=1 ;;
        ChinaScene) restaurant=china first=11 ;;
        Italy_Scene) restaurant=italy first=21 ;;
        AustraliaScene) restaurant=aus first=31 ;;
        *) continue ;;
    esac
    if (( ${#ONLY[@]} == 0 )) || [[ " ${ONLY[*]} " == *" $restaurant "* ]]; then moments "$restaurant" "$first"; fi
    # The pizzeria with all its oven places, bottle places and the fridge bought: more on the go at once.
    if [[ "$restaurant" == italy ]] && { (( ${#ONLY[@]} == 0 )) || [[ " ${ONLY[*]} " == *" italy "* ]]; }; then
        stand italy-busy-upgraded --level 28 --autoplay --skill 0.5 --equipment 2 --play 40
    fi
done
if (( ${#ONLY[@]} == 0 )) || [[ " ${ONLY[*]} " == *" offers "* ]]; then offers; fi

# The hub and a shop over the day screen, opened from the result of a won day at the stand; the bot, quick and
# tidy, played the day.
if (( ${#ONLY[@]} == 0 )) || [[ " ${ONLY[*]} " == *" us "* ]]; then
    stand day-hub --level 2 --autoplay --skill 1 --play 140 --click upgradeButton
    stand day-achievements --level 2 --autoplay --skill 1 --play 140 --click achievementsButton
    stand day-equipment --level 2 --autoplay --skill 1 --play 140 --click upgradeButton --click hubHintOk --click hubEquipment
    stand day-decorations-page2 --level 2 --autoplay --skill 1 --play 140 --click upgradeButton --click hubHintOk --click hubDecorations --click decorationRight
    stand day-specials --level 2 --autoplay --skill 1 --play 140 --click upgradeButton --click hubHintOk --click hubSpecials
    stand day-gold --level 2 --autoplay --skill 1 --play 140 --click upgradeButton --click hubHintOk --click hubGold
    stand day-no-coins --level 2 --autoplay --skill 1 --play 140 --click upgradeButton --click hubHintOk --click hubDecorations --click US_TableCoverThumb3 --click US_TableCoverBuy
fi

# The day in numbers beside the result of a busy last day at the stand, in Chinese and English, and of a thief's day
# (every helper owned, the coins left for him); the records view on the store of the bot's first days at the stand.
stats() {
    local lang level records="$DATA/records"
    for lang in zh en; do
        stand "day-stats-$lang" --lang "$lang" --level 10 --autoplay --skill 0.45 --play 200 --click dayStatsButton:120
    done
    STORE="$HELPERS" stand day-stats-thief --level 10 --autoplay --leave-coins --skill 0.25 --play 200 --click dayStatsButton:120
    mkdir -p "$records"
    ln -s "$DATA/cache" "$records/cache"
    for level in 1 2 3 4 2 5 6 7 5 8; do
        "$GAME" --headless --autoplay --level "$level" --skill 0.7 --seed "$level" --data-dir "$records" --mute >/dev/null
    done
    for lang in zh en; do STORE="$records/settings.store" stand "menu-records-$lang" --scene MenuScene --lang "$lang" --click recordsButton:100; done
}
if (( ${#ONLY[@]} == 0 )) || [[ " ${ONLY[*]} " == *" stats "* ]]; then stats; fi

# A busy day in English, the cooking marks, and a busy day in other window shapes.
if (( ${#ONLY[@]} == 0 )) || [[ " ${ONLY[*]} " == *" us "* ]]; then
    stand us-busy-en --lang en --level 8 --autoplay --skill 0.35 --play 45
    stand us-marks --level 4 --autoplay --skill 0.5 --play 20
    # Other window shapes: the street, sky and counter reach the window's edges; the play area keeps its 16:9 layout.
    for shape in 800x600 2560x1080 1024x768 1440x900 900x1200; do
        SIZE=$shape stand us-busy-$shape --level 8 --autoplay --skill 0.35 --play 45
    done
    SIZE=900x1200 stand china-busy-900x1200 --level 18 --autoplay --skill 0.35 --play 45
    SIZE=2560x1080 stand aus-busy-2560x1080 --level 38 --autoplay --skill 0.35 --play 45
    # The pause panel's gear, and the settings opened over the paused day.
    stand us-pause-settings --level 4 --play 8 --click pauseButton --click pauseSettings:40
    # English: the pause panel, a day's result, the first hint of each restaurant.
    stand us-pause-en --lang en --level 4 --play 8 --click pauseButton
    stand us-success-en --lang en --level 2 --autoplay --skill 1 --play 140
    for first in 1 11 21 31; do stand "tutorial-en-$first" --lang en --level "$first" --play 8; done
fi
if (( ${#ONLY[@]} == 0 )); then
    for shape in 900x1200 2560x1080; do SIZE=$shape menu_panel "menu-$shape" ""; done
    menu_panel help-en "" --lang en --click helpButton:150
    menu_panel achievements-en achievements-claims.store --lang en --click achievementsButton:200
    menu_panel shop-equipment-en "" --lang en --click upgradeButton --click hubHintOk --click hubEquipment
    menu_panel shop-specials-en "" --lang en --click upgradeButton --click hubHintOk --click hubSpecials
    menu_panel shop-gold-en "" --lang en --click upgradeButton --click hubHintOk --click hubGold
    menu_panel shop-decorations-en shop-upgraded.store --lang en --click upgradeButton --click hubHintOk --click hubDecorations
fi

# The crash panel in both languages: a fault thrown on purpose (the developer option --fault) two seconds into a day.
if (( ${#ONLY[@]} == 0 )) || [[ " ${ONLY[*]} " == *" crash "* ]]; then
    stand crash-panel-zh --level 2 --fault 2 --play 3
    stand crash-panel-en --lang en --level 2 --fault 2 --play 3
    SIZE=800x600 stand crash-panel-800x600 --lang en --level 2 --fault 2 --play 3
fi
