# What the balance table says of the hot dog stand; read by tools/balance.sh (BALANCE_KITCHEN=hotdog), which
# sets COMPETENT, DATA, ROOT, targets and value (a number of the editor data by its name) before calling these.
# shellcheck shell=bash disable=SC2034

TITLE="hot dog stand"
FIRST_LEVEL=1
BASE_KITCHEN="(2 plates, 2 grill places, 3 bottle places), *upgraded* has every upgrade at level 2 (6, 6 and 9)."

skill_words() {
    cat <<EOF

The competent player is skill $COMPETENT with the base kitchen (bold). What each skill means is in
\`src/Game/bot/BotSkill.cs\`: at 0.3 the bot takes about 0.8 s to react and a second or more for every move,
grabs the wrong sauce one time in six, forgets one sausage in five until it burns or takes it off too early, cooks
nothing ahead and leaves coins on the counter for five seconds; at $COMPETENT it reacts in about half a second, now
and then grabs the wrong sauce, takes a sausage off too early or forgets one until it burns, notices coins after a
few seconds, keeps one hot dog ahead and catches about two in three customers who sneak off.
EOF
}

kitchen_notes() {
    cat <<EOF

## What shapes the table

- The first three levels widen the menu: plain hot dogs only, then the two sauces, then cola and orders of two
  items. What a day can earn grows with them.
- A burnt sausage costs 10 coins in the dustbin. A newcomer's poorest days are those where several burn.
- A customer comes at most every five seconds, and only to a free place, so even a flawless stand serves about
  25 customers a day. From level 3 on (cola and both sauces on the menu) what a day can earn hardly changes;
  the levels grow harder through their targets.
- Upgrades add plates, grill places and bottle places, but at one customer every five seconds two grill places
  already keep up: they give a slower player slack rather than more customers.
- On a store that has never seen the bell offer, levels 5 and 7 hold arrivals while the offer is pending
  (10 and 20 s), so they earn a little less than their neighbours.
- From level 7 customers sneak off unpaid (one on level 7, up to four on level 10); only a quick hand catches them.

## The numbers in force

From \`${DATA#"$ROOT/"}\`:

- targets of levels 1 to 10: $targets
- perfect hot dog $(value perfectHotDog), hot dog with a sausage not yet done $(value lessBakedHotdog), cola $(value cokePrice) coins (sauce adds 10)
- a customer waits $(value customerWaitingTime) s
EOF
}
