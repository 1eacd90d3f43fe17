#!/usr/bin/env bash
# Plays a restaurant's ten levels in a row on one saved game per run, the bot buying before every day the
# equipment its savings cover (--shop, cheapest first), and writes docs/economy.md: how many days the ten levels
# took, on which day and level the last upgrade was bought, and the coins and gold left at the end.
#
#   tools/economy.sh [RUNS]            default 6 campaigns per skill
#
#   ECONOMY_SKILLS="0.4 0.6"           skills played (default 0.4 and 0.6)
#   ECONOMY_RESTAURANT=us              us, china, italy or aus (default us)
#   ECONOMY_MAX_DAYS=40                a campaign stops there if the ten levels are not cleared
#   ECONOMY_JOBS=4                     campaigns played at once
#   ECONOMY_OUT=docs/economy.md        where the table goes
#   ECONOMY_RAW=runs.txt               also keep every campaign's line there
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
RUNS="${1:-6}"
SKILLS="${ECONOMY_SKILLS:-0.4 0.6}"
RESTAURANT="${ECONOMY_RESTAURANT:-us}"
MAX_DAYS="${ECONOMY_MAX_DAYS:-40}"
JOBS="${ECONOMY_JOBS:-4}"
OUT="${ECONOMY_OUT:-$ROOT/docs/economy.md}"
GAME="$ROOT/src/SizzleStreet/bin/Release/net10.0/sizzle-street"

case "$RESTAURANT" in
    us) FIRST=1 UPGRADES=6 ;;
    china) FIRST=11 UPGRADES=8 ;;
    italy) FIRST=21 UPGRADES=7 ;;
    aus) FIRST=31 UPGRADES=8 ;;
    *) echo "unknown restaurant $RESTAURANT (us, china, italy, aus)" >&2; exit 2 ;;
esac

dotnet build "$ROOT/src/SizzleStreet" -c Release -v quiet -nologo >/dev/null
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

# One campaign: "skill seed days lastUpgradeDay lastUpgradeLevel coins gold cleared".
cat >"$WORK/campaign.sh" <<'SCRIPT'
#!/usr/bin/env bash
game="$1" work="$2" skill="$3" seed="$4" first="$5" upgrades="$6" max="$7"
dir="$(mktemp -d -p "$work")"
level=$first days=0 done_day=- done_level=- coins=0 gold=0
while (( level < first + 10 && days < max )); do
    days=$((days + 1))
    line="$("$game" --headless --autoplay --mute --shop --level "$level" --skill "$skill" --seed $((seed * 1000 + days)) --data-dir "$dir" 2>/dev/null)" || { echo "$skill $seed failed on day $days" >&2; exit 1; }
    bought=$(grep -c "bot bought" "$dir/sizzle-street.log" || true)
    if [[ "$done_day" == - ]] && (( bought >= upgrades )); then done_day=$days done_level=$level; fi
    [[ "$line" == *'"passed":true'* ]] && level=$((level + 1))
done
journal="$("$game" --headless --autoplay --mute --journal --frames 1 --level "$first" --data-dir "$dir" 2>/dev/null | head -1)"
coins=$(sed -E 's/.*"TotalScore":([0-9]+).*/\1/' <<<"$journal")
gold=$(sed -E 's/.*"Golds":([0-9]+).*/\1/' <<<"$journal")
echo "$skill $seed $days $done_day $done_level $coins $gold $((level - first))"
SCRIPT
chmod +x "$WORK/campaign.sh"

for skill in $SKILLS; do for seed in $(seq 1 "$RUNS"); do
    echo "$GAME $WORK $skill $seed $FIRST $UPGRADES $MAX_DAYS"
done; done | xargs -P "$JOBS" -L 1 "$WORK/campaign.sh" >"$WORK/runs.txt"
[[ -z "${ECONOMY_RAW:-}" ]] || cp "$WORK/runs.txt" "$ECONOMY_RAW"

sort -k1,1n -k2,2n "$WORK/runs.txt" | awk -v out="$OUT" -v restaurant="$RESTAURANT" -v runs="$RUNS" -v upgrades="$UPGRADES" -v max="$MAX_DAYS" '
{ n[$1]++; days[$1] = days[$1] " " $3; cleared[$1] += ($8 == 10); coins[$1] += $6; gold[$1] += $7
  if ($4 != "-") { full[$1]++; fday[$1] = fday[$1] " " $4; flevel[$1] = flevel[$1] " " $5 }
  row[NR] = $0 }
function median(list,    a, k, i, j, t) {
  k = split(list, a, " "); if (k == 0) return "-"
  for (i = 2; i <= k; i++) for (j = i; j > 1 && a[j - 1] + 0 > a[j] + 0; j--) { t = a[j]; a[j] = a[j - 1]; a[j - 1] = t }
  return (k % 2) ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2 }
END {
  printf "# Economy of the %s restaurant\n\n", restaurant > out
  printf "Made by `tools/economy.sh %s`: per skill, %s campaigns, each one saved game playing the ten levels in a\n", runs, runs >> out
  printf "row (a failed day is played again, at most %s days), the bot buying before every day the equipment its\n", max >> out
  printf "savings cover, cheapest first (`--shop`). Full equipment is all %s upgrades. Coins and gold: what is left\n", upgrades >> out
  printf "after the tenth level.\n\n" >> out
  printf "| Skill | Campaigns cleared | Days (median) | Full equipment (campaigns) | ...on day (median) | ...at level (median) | Coins left (mean) | Gold left (mean) |\n" >> out
  printf "|---:|---:|---:|---:|---:|---:|---:|---:|\n" >> out
  for (s in n) printf "| %s | %d / %d | %s | %d / %d | %s | %s | %.0f | %.1f |\n", s, cleared[s], n[s], median(days[s]), full[s], n[s], median(fday[s]), median(flevel[s]), coins[s] / n[s], gold[s] / n[s] >> out
  printf "\nEvery campaign (skill, seed, days, day and level of the last upgrade, coins, gold, levels cleared):\n\n```\n" >> out
  for (i = 1; i <= NR; i++) print row[i] >> out
  printf "```\n" >> out
}'
cat "$OUT"
