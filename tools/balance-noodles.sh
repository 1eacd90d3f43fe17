# What the balance table says of the noodle shop; read by tools/balance.sh (BALANCE_KITCHEN=noodles), which
# sets COMPETENT, DATA, ROOT, targets and value (a number of the editor data by its name) before calling these.
# shellcheck shell=bash disable=SC2034

TITLE="noodle shop"
FIRST_LEVEL=11
BASE_KITCHEN="(2 plate places, 2 bowl places, 1 pan, 1 stockpot), *upgraded* has every upgrade at level 2 (6, 6, 3 and 3)."

skill_words() {
    cat <<EOF

The competent player is skill $COMPETENT with the base kitchen (bold). What each skill means is in
\`src/Game/bot/BotSkill.cs\`; in the noodle shop at 0.3 the bot takes about 0.8 s to react and a second or more
for every move, forgets one batch in five until it burns or takes it off the heat too early, cooks nothing ahead
and leaves coins on the counter for five seconds; at $COMPETENT it reacts in about half a second, now and then takes a
batch off too early or forgets one until it burns, notices coins after a few seconds, keeps a serving ahead and
catches about two in three customers who sneak off.
EOF
}

kitchen_notes() {
    cat <<EOF

## What shapes the table

- A customer comes at most every five seconds, and only to a free place. One pan makes two plates a batch and a
  batch is done in 6 s, so a single pan keeps up with the arrivals when the player empties it in time; the
  noodles burn 18 s after the batch started, and a burnt batch costs a perfect plate in the dustbin.
- Soup is ready the moment its ingredients are in the pot and never spoils, so it is the quick half of an order;
  from level 14 a customer may want noodles and soup together, which pays both and gives back patience after the
  first item.
- On levels 11 and 13 the clock stands while the guide's hints are up.
- From level 17 customers sneak off unpaid (one on level 17, up to four on level 20); only a quick hand catches them.

## The numbers in force

From \`${DATA#"$ROOT/"}\`:

- targets of levels 11 to 20: $targets
- perfect noodles $(value perfectNoodlesPrice), noodles taken off before they are done $(value lessBakedNoodlesPrice), soup $(value soupPrice) coins
- a customer waits $(value customerWaitingTime) s
EOF
}
