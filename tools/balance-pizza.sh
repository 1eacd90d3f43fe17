# What the balance table says of the pizzeria; read by tools/balance.sh (BALANCE_KITCHEN=pizza), which sets
# COMPETENT, DATA, ROOT, targets and value (a number of the editor data by its name) before calling these.
# shellcheck shell=bash disable=SC2034

TITLE="pizzeria"
FIRST_LEVEL=21
BASE_KITCHEN="(2 plates, 2 oven places, 2 bottle places, no fridge), *upgraded* has every upgrade at level 2 (6, 6 and 6)."

skill_words() {
    cat <<EOF

The competent player is skill $COMPETENT with the base kitchen (bold). What each skill means is in
\`src/Game/bot/BotSkill.cs\`; in the pizzeria at 0.3 the bot takes about 0.8 s to react and a second or more for
every move, tops a base with the wrong kind one time in six, forgets one pizza in five in the oven until it burns
or takes it out too early, bakes nothing ahead and leaves coins on the counter for five seconds; at $COMPETENT it
reacts in about half a second, now and then takes a pizza out early or forgets one, notices coins after a few
seconds, keeps a pizza ahead and catches about two in three customers who sneak off.
EOF
}

kitchen_notes() {
    cat <<EOF

## What shapes the table

- A customer comes at most every five seconds, and only to a free place. A pizza takes four moves before it bakes
  (base, topping, cheese, into the oven) and 6 s in the oven; it burns 12 s after it went in, and a burnt pizza in
  the dustbin costs the price of one not perfectly baked. Two oven places keep up with the arrivals only when the
  player takes each pizza out in time.
- Level 21 serves vegetable pizzas only and its clock stands while the guide's hints are up; level 22 adds the
  meat pizza; from level 23 a customer may want a cola, alone or with a pizza (which gives back patience after the
  first item).
- The fridge (bought in the shop, from level 23) chills the crate's bottles; a chilled cola pays 15 more. The
  base kitchen has none.
- From level 27 customers sneak off unpaid (one on level 27, up to four on level 30); only a quick hand catches them.

## The numbers in force

From \`${DATA#"$ROOT/"}\`:

- targets of levels 21 to 30: $targets
- perfect pizza $(value perfectPizza), pizza not perfectly baked $(value lessBakedPizza), cola $(value cokePrice) coins (a chilled one adds 15)
- a customer waits $(value customerWaitingTime) s
EOF
}
