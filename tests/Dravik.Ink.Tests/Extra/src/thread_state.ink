// Threads keep their own temps and parameters; choices from threads resume in the right place.
VAR picked = ""
-> start
=== start ===
~ temp base = 10
<- gen("red", base)
<- gen("blue", base + 5)
<- gen_stitch.s(3)
Pick a colour.
-> DONE
=== gen(colour, value) ===
~ temp doubled = value * 2
* [{colour} ({value})]
    ~ picked = colour
    Picked {colour} worth {doubled}.
    -> after
=== gen_stitch ===
= s(x)
~ temp y = x * x
* [Square {x}]
    Square {y}.
    -> after
=== after ===
After picking {picked}.
{after < 3: -> start}
-> END
