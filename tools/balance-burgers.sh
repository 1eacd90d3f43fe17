# What the balance table says of the burger grill; read by tools/balance.sh (BALANCE_KITCHEN=burgers), which
# sets COMPETENT, DATA, ROOT, targets and value (a number of the editor data by its name) before calling these.
# shellcheck shell=bash disable=SC2034

TITLE="burger grill"
FIRST_LEVEL=31
BASE_KITCHEN="(2 plates, 2 grill places, 2 fries places, 3 bottle places), *upgraded* has every upgrade at level 2 (6, 6, 6 and 9)."

skill_words() {
    cat <<EOF

The competent player is skill $COMPETENT with the base kitchen (bold). What each skill means is in
\`src/Game/bot/BotSkill.cs\`; at the grill the bot reads the orders on the boards, tops each bun for the burger
someone waits for, and fries and pours what is ordered. At 0.3 it takes about 0.8 s to react and a second or more
for every move, reaches for the wrong topping or hands over the wrong burger one time in six, forgets one patty in
five until it burns or takes it off too early, grills nothing ahead and leaves coins on the counter for five
seconds; at $COMPETENT it reacts in about half a second, now and then takes the wrong topping or a patty too early,
keeps one burger, one cola and one fries pack ahead and catches about two in three customers who sneak off.
EOF
}

kitchen_notes() {
    cat <<EOF

## What shapes the table

- Burger orders hold two or three items (a burger of up to three toppings, a cola, fries), so a customer pays more
  and takes longer than at the hot dog stand: the day serves fewer customers for more coins.
- Each day adds to the kitchen: fries on level 32, tomato and onion on 33, cabbage on 34, then kinds with two
  toppings (35) and all three (36 on). Levels 39 and 40 always order three items: a burger of two or three
  toppings, a cola and fries; 40 always the complete burger, whose toppings pay 30 more.
- From level 37 customers leave without paying (one on 37, up to four on 40), so those days earn less than their
  neighbours.
- Upgrades add plates, grill places, fries places and bottle places; with a customer at most every five seconds
  they give a slower player slack rather than more customers.

## The numbers in force

From \`${DATA#"$ROOT/"}\`:

- targets of levels 31 to 40: $targets
- perfect burger $(value perfectBurger), burger with a patty not yet done $(value lessBakedBurger), fries $(value friesPrice), cola $(value cokePrice) coins (each topping adds 10)
- a customer waits $(value customerWaitingTime) s
EOF
}
