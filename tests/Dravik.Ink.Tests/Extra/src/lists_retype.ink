// A list variable takes items of another list; list variables compared and combined across types.
LIST Colour = red, green, blue
LIST Shape = circle, square
VAR thing = red
VAR other = (circle)
Thing {thing} all {LIST_ALL(thing)}.
~ thing = square
Thing {thing} all {LIST_ALL(thing)} invert {LIST_INVERT(thing)}.
~ thing += blue
Both {thing} all {LIST_ALL(thing)}.
~ thing -= (square, blue)
Empty [{thing}] all [{LIST_ALL(thing)}].
~ other = other + Colour.green
Other {other} has green {other ? green} has red {other has red}.
~ other = ()
Empty other [{other}] all [{LIST_ALL(other)}].
-> END
