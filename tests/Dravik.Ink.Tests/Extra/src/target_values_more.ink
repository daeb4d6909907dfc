// Divert targets in temps, returned from functions, read with READ_COUNT and TURNS_SINCE through variables.
VAR last = -> start
-> start
=== start ===
~ temp t = pick_room(start)
Going to {start}.
{start == 1: -> hall | -> t}
=== hall ===
Hall {READ_COUNT(-> hall)}.
~ last = -> hall
-> start
=== cellar ===
~ temp here = -> cellar
Cellar {READ_COUNT(here)} since hall {TURNS_SINCE(last)} since start {TURNS_SINCE(-> start)}.
+ (again) {again < 2} [Again {again} {CHOICE_COUNT()}] -> start
+ {CHOICE_COUNT() == 0} [Only if first {CHOICE_COUNT()}] -> finish
+ [Finish {CHOICE_COUNT()}] -> finish
=== finish ===
Finish. Again chosen {cellar.again}. Level {classify(5)} {classify(50)} {classify(500)}.
-> END
=== function pick_room(n) ===
{ n > 1:
    ~ return -> cellar
}
~ return -> hall
=== function classify(v) ===
{ v < 10:
    ~ return "small"
- else:
    { v < 100:
        ~ return "medium"
    }
}
~ return "large"
