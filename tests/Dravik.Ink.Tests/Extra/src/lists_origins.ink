// Empty lists keep their origin, qualified item names, lists from functions, same item names in two lists.
LIST Fruit = apple, (banana), cherry
LIST Veg = carrot, (pea), apple_v
LIST Flags = one = 1, two = 2, four = 4, eight = 8
VAR f = (banana)
VAR none = ()
~ f -= banana
Empty f [{f}] all {LIST_ALL(f)} invert {LIST_INVERT(f)} count {LIST_COUNT(f)}.
~ f = Fruit.cherry + Veg.pea
Mixed {f} all {LIST_ALL(f)} invert {LIST_INVERT(f)}.
Min {LIST_MIN(f)} max {LIST_MAX(f)} value {LIST_VALUE(f)}.
From func {pick_one()} / {combined()}.
~ temp flags = (one, four)
Flags {flags} value sum {sum(flags)}.
~ flags += two
~ flags = flags + eight
Flags {flags} {LIST_COUNT(flags)} {LIST_MAX(flags)} sum {sum(flags)}.
Qualified {Flags.two} {Fruit.apple == apple} {Fruit(1)} {Flags(8)}.
Equal to int? {LIST_VALUE(two) == 2} {Flags(4) == four}.
Empty compare {none == ()} {f != none}.
In cond { f ? cherry: has cherry } { f !? apple: no apple }.
~ none += LIST_ALL(Veg)
Veg all {none}.
~ none -= (carrot, apple_v)
Veg left {none}.
Increment {Fruit.apple + 1} {Flags.one + 3} [{Flags.eight + 1}].
Range {LIST_RANGE(LIST_ALL(Flags), 2, 4)} {LIST_RANGE(LIST_ALL(Flags), two, eight)} [{LIST_RANGE(LIST_ALL(Flags), 9, 10)}].
-> END
=== function pick_one() ===
~ return Fruit.apple
=== function combined() ===
~ return (apple, carrot) + Veg.pea
=== function sum(l) ===
{ l == ():
    ~ return 0
}
~ temp m = LIST_MIN(l)
~ return LIST_VALUE(m) + sum(l - m)
