#!/usr/bin/env bash
# Plays every level of a restaurant many times per bot skill, headless and in parallel, and writes its table:
# each level's target and expert target beside the pass rate, expert-star rate and mean coins per skill, and
# the difficulty curve: per level the pass rates of skills 0.3, 0.6 and 0.8 and the star rate of 0.8, each day on
# a fresh store. The targets themselves are tuned to whole campaigns (tools/campaign.sh, docs/balance.md).
#
#   tools/balance.sh [RUNS]        default 40 days per level and setting
#
#   BALANCE_KITCHEN=hotdog                   the restaurant, by its folder under src/Game/kitchens/; what the
#                                            table says of it comes from tools/balance-<folder>.sh
#   BALANCE_SKILLS="0.2 0.3 0.4 0.6 0.8 1"   skills played with a new player's kitchen
#   BALANCE_UPGRADED="0.6"                   skills also played with every upgrade at level 2 ("" for none)
#   BALANCE_LEVELS="1 2 3"                   levels played (default the restaurant's ten; the tables show only those)
#   BALANCE_FIRST_SEED=1                     seeds played: this one and the RUNS - 1 after it
#   BALANCE_JOBS=8                           days played at once (default: the number of cores)
#   BALANCE_OUT=docs/balance-hotdog.md       where the tables go (default docs/balance-<folder>.md)
#   BALANCE_RAW=days.jsonl                   also keep every day's result line there
#
# Every day runs on a fresh data folder with a fixed seed, so a table can be made again exactly.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
RUNS="${1:-40}"
KITCHEN="${BALANCE_KITCHEN:-hotdog}"
# shellcheck source=balance-hotdog.sh
source "$ROOT/tools/balance-$KITCHEN.sh"
SKILLS="${BALANCE_SKILLS:-0.2 0.3 0.4 0.6 0.8 1}"
UPGRADED="${BALANCE_UPGRADED-0.6}"
LEVELS="${BALANCE_LEVELS:-$(seq "$FIRST_LEVEL" $((FIRST_LEVEL + 9)))}"
FIRST_SEED="${BALANCE_FIRST_SEED:-1}"
JOBS="${BALANCE_JOBS:-$(nproc)}"
OUT="${BALANCE_OUT:-$ROOT/docs/balance-$KITCHEN.md}"
GAME="$ROOT/src/SizzleStreet/bin/Release/net10.0/sizzle-street"
DATA="$(echo "$ROOT/src/Game/kitchens/$KITCHEN/"*_EditorData.cs)"
COMPETENT=0.6

dotnet build "$ROOT/src/SizzleStreet" -c Release -v quiet -nologo >/dev/null

WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

# One day: "EQUIPMENT {json}" on stdout, or a line saying which day failed.
cat >"$WORK/day.sh" <<'EOF'
#!/usr/bin/env bash
game="$1" work="$2" level="$3" skill="$4" equipment="$5" seed="$6"
dir="$(mktemp -d -p "$work")"
if line="$("$game" --headless --autoplay --mute --level "$level" --skill "$skill" --equipment "$equipment" --seed "$seed" --data-dir "$dir")"; then
    echo "$equipment $line"
else
    echo "FAILED level $level skill $skill equipment $equipment seed $seed (log: $(tail -n 3 "$dir/sizzle-street.log" | tr '\n' ' '))"
fi
rm -rf "$dir"
EOF
chmod +x "$WORK/day.sh"

{
    for level in $LEVELS; do
        for seed in $(seq "$FIRST_SEED" $((FIRST_SEED + RUNS - 1))); do
            for skill in $SKILLS; do echo "$level $skill 0 $seed"; done
            for skill in $UPGRADED; do echo "$level $skill 2 $seed"; done
        done
    done
} >"$WORK/days"

days=$(wc -l <"$WORK/days")
echo "playing $days days on $JOBS cores..."
start=$SECONDS
xargs -P "$JOBS" -L 1 "$WORK/day.sh" "$GAME" "$WORK" <"$WORK/days" >"$WORK/results"
echo "done in $((SECONDS - start)) s"
if grep -q '^FAILED' "$WORK/results"; then
    grep '^FAILED' "$WORK/results" >&2
    exit 1
fi

[[ -n "${BALANCE_RAW:-}" ]] && cp "$WORK/results" "$BALANCE_RAW"

settings=""
for skill in $SKILLS; do settings+="$skill:0 "; done
for skill in $UPGRADED; do settings+="$skill:2 "; done

targets="$(grep -o 'LevelTargets = {[^}]*}' "$DATA" | grep -o '[0-9][0-9, ]*[0-9]')"
value() { grep -oE "$1 = [0-9.]+f?" "$DATA" | grep -oE '[0-9.]+' | head -n 1; }
last_seed=$((FIRST_SEED + RUNS - 1))

mkdir -p "$(dirname "$OUT")"
# The curve table goes to stdout as well as into the document.
awk -v out="$OUT" -v settings="$settings" -v runs="$RUNS" -v seeds="$FIRST_SEED to $last_seed" -v competent="$COMPETENT" \
    -v when="$(date -u '+%Y-%m-%d')" -v title="$TITLE" -v base_kitchen="$BASE_KITCHEN" '
function field(line, name,   m) {
    if (match(line, "\"" name "\":[^,}]*")) return substr(line, RSTART + length(name) + 3, RLENGTH - length(name) - 3)
    return ""
}
function key(level, skill, equipment) { return level SUBSEP (skill + 0) ":" equipment }
function percent(count, k) { return int(100 * count[k] / n[k] + 0.5) }
# The curve cell of one base-kitchen skill: its pass or star rate.
function curve(count, level, skill,   k) {
    k = key(level, skill, 0)
    return n[k] == 0 ? "–" : percent(count, k) "%"
}
{
    equipment = $1
    line = substr($0, length($1) + 2)
    level = field(line, "level")
    k = key(level, field(line, "skill"), equipment)
    n[k]++
    coins[k] += field(line, "coins")
    if (field(line, "passed") == "true") pass[k]++
    if (field(line, "expert") == "true") expert[k]++
    target[level] = field(line, "target")
}
END {
    count = split(settings, setting, " ")
    print "# Level balance of the " title > out
    print "" > out
    print "Made by `tools/balance.sh " runs "` on " when ": the autoplay bot played every level " runs " times per setting" > out
    print "(seeds " seeds ", each day on a fresh store), headless, through the pointer alone. A setting is the bot'"'"'s" > out
    print "skill (0 slow and sloppy, 1 quick and tidy; `--skill`) and the kitchen it plays in: base is a new player'"'"'s" > out
    print base_kitchen > out
    print "" > out
    print "## The difficulty curve" > out
    print "" > out
    print "Pass rates of a slow newcomer (skill 0.3), a competent player (0.6) and a practised one (0.8), and how often" > out
    print "the practised one earns the star, all in the base kitchen on a fresh store." > out
    print "" > out
    header = "| Level | Target | Expert | skill 0.3 passes | skill 0.6 passes | skill 0.8 passes | skill 0.8 stars |"
    print header > out
    print "|---:|---:|---:|---:|---:|---:|---:|" > out
    print header
    print "|---:|---:|---:|---:|---:|---:|---:|"
    for (level = 1; level <= 40; level++) {
        if (!(level in target)) continue
        row = sprintf("| %d | %d | %d | %s | %s | %s | %s |", level, target[level], int(target[level] * 1.5),
            curve(pass, level, 0.3), curve(pass, level, competent), curve(pass, level, 0.8), curve(expert, level, 0.8))
        print row > out
        print row
    }
    print "" > out
    print "## Every setting" > out
    print "" > out
    print "Each cell: pass rate / expert-star rate / mean coins of the day." > out
    print "" > out
    row = "| Level | Target | Expert |"
    rule = "|---:|---:|---:|"
    for (i = 1; i <= count; i++) {
        split(setting[i], part, ":")
        row = row sprintf(" skill %s%s |", part[1], part[2] == "0" ? "" : ", upgraded")
        rule = rule "---|"
    }
    print row > out
    print rule > out
    for (level = 1; level <= 40; level++) {
        if (!(level in target)) continue
        row = sprintf("| %d | %d | %d |", level, target[level], int(target[level] * 1.5))
        for (i = 1; i <= count; i++) {
            split(setting[i], part, ":")
            k = key(level, part[1], part[2])
            if (n[k] == 0) { row = row " – |"; continue }
            cell = sprintf("%d%% / %d%% / %d", percent(pass, k), percent(expert, k), coins[k] / n[k] + 0.5)
            if (setting[i] == competent ":0") cell = "**" cell "**"
            row = row " " cell " |"
        }
        print row > out
    }
}' "$WORK/results"

skill_words >>"$OUT"
cat >>"$OUT" <<'EOF'

## What this table is for

Each day here is played on a fresh store, in the base kitchen (and, where shown, with every upgrade at level 2).
A player in the campaign comes to each level with the equipment and decorations bought by then, which add far
more than the base kitchen earns, so the targets are tuned to whole campaigns instead: the reasoning is in
docs/balance.md and the measurements in docs/campaign.md. This table shows what each level asks of a kitchen
as a player finds it at first, and what the upgrades are worth.
EOF
kitchen_notes >>"$OUT"
echo "wrote $OUT"
