# title: The Manor
# author: test
// A longer chapter written the way an author would: hub with threads, tunnels, lists, functions.
LIST Clues = (none), footprint, letter, knife, ring
LIST People = butler, maid, (cook), gardener
VAR found = ()
VAR suspicion = 0
VAR money = 10
VAR accused = ()
CONST BRIBE = 4
-> arrival
=== arrival ===
# scene: gate
You arrive at the manor. {~Rain falls.|Fog hangs low.|The wind howls.}
-> hub
=== hub ===
{hub == 1: The hall is quiet.|Back in the hall ({hub}).} You have {describe_money()}.
<- room_options
<- people_options
+ {LIST_COUNT(found) >= 2} [Make an accusation] -> accuse
+ {TURNS() > 12} [Give up] -> give_up
=== room_options ===
* [Search the study] -> study ->
    -> hub
* [Search the garden] -> garden ->
    -> hub
+ {found ? letter} [Reread the letter] 
    The letter is signed with a single {initial()}.
    -> hub
- -> DONE
=== people_options ===
~ temp left = LIST_INVERT(accused) ^ LIST_ALL(People)
{ LIST_COUNT(left) > 0:
  + [Talk to {LIST_MIN(left)}]
      -> talk(LIST_MIN(left)) ->
      -> hub
}
-> DONE
=== study ===
# scene: study
The study smells of {&pipe smoke|old paper|ink}.
{ not (found ? letter):
    ~ found += letter
    You find a letter. # clue
}
* [Open the drawer]
    {found ? knife: Empty.|A knife!}
    ~ found += knife
    ~ suspicion += 2
* [Leave it]
    You leave the desk alone.
- ->->
=== garden ===
# scene: garden
{stopping:
- Mud everywhere. A footprint.
  ~ found += footprint
- Just mud now.
}
->->
=== talk(who) ===
{who:
- butler: "I saw nothing," says the butler. {suspicion > 1: He looks nervous.}
- maid: "The cook was in the kitchen," says the maid.
- cook: The cook glares.
- else: The {who} shrugs.
}
* {money >= BRIBE} [Bribe the {who}]
    ~ money -= BRIBE
    ~ suspicion++
    "Fine," the {who} whispers. "Check the ring."
    ~ found += ring
* [Thank them]
    You thank the {who}.
- ~ accused += who
->->
=== accuse ===
Who did it?
~ temp choices = LIST_ALL(People)
-> pick(choices)
= pick(options)
{ LIST_COUNT(options) == 0:
    -> give_up
}
~ temp first = LIST_MIN(options)
+ [The {first}]
    -> verdict(first)
+ {LIST_COUNT(options) > 1} [Someone else]
    -> pick(options - first)
=== verdict(who) ===
You accuse the {who}. Clues: {found - none}. Suspicion {suspicion}.
{ who == butler && found ? knife:
    Correct! # ending: good
- else:
    Wrong. # ending: bad
}
-> END
=== give_up ===
You give up after {TURNS()} turns.
-> END
=== function describe_money() ===
{ money:
- 0: ~ return "no money"
- 1: ~ return "one coin"
- else: ~ return "{money} coins"
}
=== function initial() ===
~ return "B"
