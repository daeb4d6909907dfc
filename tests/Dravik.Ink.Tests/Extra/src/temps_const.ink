// Constants, temps in stitches and functions, knot parameters shadowing.
CONST MAX_HP = 10
CONST GREETING = "Welcome"
VAR hp = MAX_HP
{GREETING}, {MAX_HP} hp.
-> arena
=== arena ===
~ temp round = 1
Round {round}.
-> fight(3)
= fight(rounds)
~ temp dmg = rounds * 2
Fight {rounds} rounds, dmg {dmg}.
~ hp = hp - dmg
{ rounds > 1:
  -> fight(rounds - 1)
}
-> after
= after
~ temp note = heal(2)
HP {hp} note {note}.
-> END
=== function heal(amount) ===
~ temp before = hp
~ hp = MIN(hp + amount, MAX_HP)
~ return hp - before
