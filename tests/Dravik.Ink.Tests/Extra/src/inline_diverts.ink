// Diverts inside conditions and sequences, knot parameters, diverts that carry text on.
VAR x = 0
-> start
=== start ===
~ x++
Start {x}. {x < 3: -> start}
{x == 3: Three -> next(x) | Not three}
=== next(v) ===
Next {v} {&-> fallthrough|-> fallthrough}
=== fallthrough ===
Fell through.
{stopping: -> again|Done looping.}
-> END
=== again ===
Again.
-> fallthrough
