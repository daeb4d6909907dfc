// Deep recursion in functions and tunnels, many choices at once.
VAR x = 1
VAR depth = 0
Sum {sum(1500)}.
-> down(300) ->
Depth back to {depth}.
~ temp y = 50
Temp {y} global {x}.
~ show_global()
-> many
=== down(n) ===
~ depth++
{ n > 0:
    -> down(n - 1) ->
}
~ depth--
->->
=== function sum(n) ===
{ n == 0:
    ~ return 0
}
~ return n + sum(n - 1)
=== function show_global() ===
Global {x}.
=== many ===
* [c1] -> pick(1)
* [c2] -> pick(2)
* [c3] -> pick(3)
* [c4] -> pick(4)
* [c5] -> pick(5)
* [c6] -> pick(6)
* [c7] -> pick(7)
* [c8] -> pick(8)
* [c9] -> pick(9)
* [c10] -> pick(10)
* [c11] -> pick(11)
* [c12] -> pick(12)
=== pick(k) ===
Picked {k}. Left {CHOICE_COUNT()}.
{ TURNS() < 5: -> many }
-> END
