#!/usr/bin/env bash
# Plays every hot dog level many times per bot skill, headless and in parallel, and writes docs/balance.md:
# each level's target and expert target beside the pass rate, expert-star rate and mean coins per skill.
#
#   tools/balance.sh [RUNS]        default 40 days per level and setting
#
#   BALANCE_SKILLS="0.2 0.4 0.6 0.8 1"   skills played with a new player's kitchen
#   BALANCE_UPGRADED="0.6"               skills also played with every upgrade at level 2 ("" for none)
#   BALANCE_LEVELS="1 2 3"               levels played (default all ten; the table shows only those)
#   BALANCE_JOBS=8                       days played at once (default: the number of cores)
#   BALANCE_OUT=docs/balance.md          where the table goes
#   BALANCE_RAW=days.jsonl               also keep every day's result line there
#
# Every day runs on a fresh data folder, seeds 1 to RUNS, so a table can be made again exactly.
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
RUNS="${1:-40}"
SKILLS="${BALANCE_SKILLS:-0.2 0.4 0.6 0.8 1}"
UPGRADED="${BALANCE_UPGRADED-0.6}"
LEVELS="${BALANCE_LEVELS:-$(seq 1 10)}"
JOBS="${BALANCE_JOBS:-$(nproc)}"
OUT="${BALANCE_OUT:-$ROOT/docs/balance.md}"
GAME="$ROOT/src/SizzleStreet/bin/Release/net10.0/sizzle-street"
DATA="$ROOT/src/Game/scenes/US_EditorData.cs"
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
        for seed in $(seq 1 "$RUNS"); do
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

mkdir -p "$(dirname "$OUT")"
awk -v settings="$settings" -v runs="$RUNS" -v competent="$COMPETENT" \
    -v targets="$targets" -v perfect="$(value perfectHotDog)" -v less="$(value lessBakedHotdog)" \
    -v cola="$(value cokePrice)" -v patience="$(value customerWaitingTime)" -v when="$(date -u '+%Y-%m-%d')" '
function field(line, name,   m) {
    if (match(line, "\"" name "\":[^,}]*")) return substr(line, RSTART + length(name) + 3, RLENGTH - length(name) - 3)
    return ""
}
{
    equipment = $1
    line = substr($0, length($1) + 2)
    level = field(line, "level"); skill = field(line, "skill") + 0
    key = level SUBSEP skill ":" equipment
    n[key]++
    coins[key] += field(line, "coins")
    if (field(line, "passed") == "true") pass[key]++
    if (field(line, "expert") == "true") expert[key]++
    target[level] = field(line, "target")
}
END {
    count = split(settings, setting, " ")
    print "# Level balance of the hot dog stand"
    print ""
    print "Made by `tools/balance.sh " runs "` on " when ": the autoplay bot played every level " runs " times per setting"
    print "(seeds 1 to " runs ", each day on a fresh store), headless, through the pointer alone. A setting is the bot'"'"'s"
    print "skill (0 slow and sloppy, 1 quick and tidy; `--skill`) and the kitchen it plays in: base is a new player'"'"'s"
    print "(2 plates, 2 grill places, 3 bottle places), *upgraded* has every upgrade at level 2 (6, 6 and 9)."
    print "Each cell: pass rate / expert-star rate / mean coins of the day."
    print ""
    printf "| Level | Target | Expert |"
    for (i = 1; i <= count; i++) {
        split(setting[i], part, ":")
        printf " skill %s%s |", part[1], part[2] == "0" ? "" : ", upgraded"
    }
    print ""
    printf "|---:|---:|---:|"
    for (i = 1; i <= count; i++) printf "---|"
    print ""
    for (level = 1; level <= 10; level++) {
        if (!(level in target)) continue
        printf "| %d | %d | %d |", level, target[level], int(target[level] * 1.5)
        for (i = 1; i <= count; i++) {
            key = level SUBSEP (setting[i] + 0) ":" substr(setting[i], index(setting[i], ":") + 1)
            if (n[key] == 0) { printf " – |"; continue }
            cell = sprintf("%d%% / %d%% / %d", 100 * pass[key] / n[key], 100 * expert[key] / n[key], coins[key] / n[key] + 0.5)
            if (setting[i] == competent ":0") cell = "**" cell "**"
            printf " %s |", cell
        }
        print ""
    }
    print ""
    print "The competent player is skill " competent " with the base kitchen (bold): it must pass every level in at least 80%"
    print "of its days, while the expert star (1.5 times the target, truncated) should stay out of its reach and come"
    print "with more skill. What each skill means is in `src/Game/bot/BotSkill.cs`: at " competent " the bot takes about half"
    print "a second to react, now and then grabs the wrong sauce, takes a sausage off too early or forgets one until it"
    print "burns, notices coins on the counter after a few seconds and catches about two in three customers who sneak off."
    print ""
    print "## What shapes the table"
    print ""
    print "- A customer comes at most every five seconds, and only to a free place, so even a flawless stand serves about"
    print "  25 customers a day. From level 3 on (cola and both sauces on the menu) what a day can earn hardly changes;"
    print "  the levels grow harder through their targets."
    print "- Upgrades add plates, grill places and bottle places, but at one customer every five seconds two grill places"
    print "  already keep up: they give a slower player slack rather than more customers, and from level 3 on they"
    print "  do not bring the star."
    print "- On a store that has never seen the bell offer, levels 5 and 7 hold arrivals while the offer is pending"
    print "  (10 and 20 s), so they earn a little less than their neighbours."
    print "- From level 7 customers sneak off unpaid (one on level 7, up to four on level 10); only a quick hand catches them."
    print ""
    print "## The numbers in force"
    print ""
    print "From `src/Game/scenes/US_EditorData.cs`:"
    print ""
    print "- targets of levels 1 to 10: " targets
    print "- perfect hot dog " perfect ", hot dog with a sausage not yet done " less ", cola " cola " coins (sauce adds 10)"
    print "- a customer waits " patience " s"
}' "$WORK/results" >"$OUT"
echo "wrote $OUT"
