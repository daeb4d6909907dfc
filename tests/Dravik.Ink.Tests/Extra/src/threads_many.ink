// Choices gathered from several threads, thread parameters, DONE inside threads.
VAR gold = 3
-> hub
=== hub ===
The square. {hub > 1: Again.}
<- shop("baker", 2)
<- shop("smith", 5)
<- exits
<- conditional_thread
+ {gold <= 0} [Rest] You rest. -> END
=== shop(name, price) ===
* {gold >= price} [Buy from the {name} ({price})]
    ~ gold -= price
    Bought from {name}. Gold left {gold}.
    -> hub
* [Talk to the {name}]
    The {name} nods.
    -> hub
=== exits ===
+ [Leave]
    Leaving with {gold}.
    -> finale
- -> DONE
=== conditional_thread ===
{hub > 2:
    * [Secret] Secret taken.
      -> hub
}
-> DONE
=== finale ===
<- farewell("one")
<- farewell("two")
-> DONE
=== farewell(x) ===
Farewell {x}.
* [Wave {x}] Waved {x}.
    -> END
