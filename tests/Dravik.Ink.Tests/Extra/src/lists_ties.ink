// Items of different lists with equal values: printing order, min and max, comparisons, random picks.
LIST Fruit = apple = 1, pear = 2, plum = 3
LIST Veg = leek = 1, kale = 2, bean = 3
LIST Zed = zz = 1
VAR mix = ()
~ mix = (apple, leek, zz, kale, plum)
Mix {mix}.
Min {LIST_MIN(mix)} max {LIST_MAX(mix)} count {LIST_COUNT(mix)}.
All {LIST_ALL(mix)}.
Invert {LIST_INVERT(mix)}.
Range {LIST_RANGE(mix, 1, 2)}.
Equal values {apple == leek} {(apple) == (leek)} {apple < kale} {leek >= apple}.
~ mix -= (leek, zz)
Less {mix}.
Picks {LIST_RANDOM(mix)} {LIST_RANDOM(mix)} {LIST_RANDOM(mix)} {LIST_RANDOM(mix + bean)}.
Value {LIST_VALUE(mix)}.
-> END
