#!/usr/bin/env bash
# Plays whole campaigns (--headless --campaign: a new store to the end of level 40, shopping between days) over
# seeds and skills in parallel, then writes docs/campaign.md with its charts (docs/campaign/*.png) and the
# goal checks the economy is tuned to.
#
#   tools/campaign.sh [SEEDS]            default 10 campaigns per skill (seeds 1 to SEEDS)
#
#   CAMPAIGN_SKILLS="0.3 0.6 0.8"        skills played
#   CAMPAIGN_DAYS=150                    a campaign stops there if level 40 is not cleared
#   CAMPAIGN_JOBS=6                      campaigns played at once (each under nice)
#   CAMPAIGN_FIRST_SEED=1                first seed
#   CAMPAIGN_RAW=DIR                     keep every campaign's lines there (one file per campaign)
#   CAMPAIGN_OUT=docs                    where campaign.md and campaign/ go
#   CAMPAIGN_FROM=DIR                    draw from the lines kept in DIR instead of playing
#   CAMPAIGN_MADE_BY="..."               how the lines were made, for the document (default this command)
set -euo pipefail

ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
SEEDS="${1:-10}"
SKILLS="${CAMPAIGN_SKILLS:-0.3 0.6 0.8}"
DAYS="${CAMPAIGN_DAYS:-150}"
JOBS="${CAMPAIGN_JOBS:-6}"
FIRST="${CAMPAIGN_FIRST_SEED:-1}"
OUT="${CAMPAIGN_OUT:-$ROOT/docs}"
GAME="$ROOT/src/SizzleStreet/bin/Release/net10.0/sizzle-street"

dotnet build "$ROOT/tools/CampaignCharts" -c Release -v quiet -nologo >/dev/null
if [[ -n "${CAMPAIGN_FROM:-}" ]]; then
    RAW="$CAMPAIGN_FROM"
else
    dotnet build "$ROOT/src/SizzleStreet" -c Release -v quiet -nologo >/dev/null
    RAW="${CAMPAIGN_RAW:-$(mktemp -d)}"
    mkdir -p "$RAW"
    [[ -n "${CAMPAIGN_RAW:-}" ]] || trap 'rm -rf "$RAW"' EXIT
    started=$(date +%s)
    for skill in $SKILLS; do for seed in $(seq "$FIRST" $((FIRST + SEEDS - 1))); do
        echo "$skill $seed"
    done; done | xargs -P "$JOBS" -L 1 sh -c \
        'nice "$0" --headless --campaign --mute --skill "$1" --seed "$2" --days '"$DAYS"' >"'"$RAW"'/campaign-$1-$2.jsonl" || echo "skill $1 seed $2 failed" >&2' "$GAME"
    echo "played $(ls "$RAW" | wc -l) campaigns in $(( $(date +%s) - started )) s" >&2
fi
"$ROOT/tools/CampaignCharts/bin/Release/net10.0/campaign-charts" "$RAW" "$OUT" "${CAMPAIGN_MADE_BY:-tools/campaign.sh $SEEDS}" "$DAYS"
