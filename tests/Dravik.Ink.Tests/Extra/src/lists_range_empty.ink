// LIST_RANGE with an empty list as a bound: that side is left open.
LIST Temp = cold = -1, mild = 0, warm = 5, hot = 10
LIST Marks = unset
VAR none = ()
VAR picked = (warm)
Lower open {LIST_RANGE(LIST_ALL(Temp), none, warm)}.
Upper open {LIST_RANGE(LIST_ALL(Temp), mild, none)}.
Both open {LIST_RANGE(LIST_ALL(Temp), none, none)}.
Typed empty {LIST_RANGE(LIST_ALL(Temp), Marks, picked)} / {LIST_RANGE(LIST_ALL(Temp), picked, Marks)}.
Literal {LIST_RANGE(LIST_ALL(Temp), (), hot)}.
Numbers {LIST_RANGE(LIST_ALL(Temp), -5, 5)} [{LIST_RANGE(LIST_ALL(Temp), 6, 4)}].
Count {LIST_COUNT(LIST_RANGE(LIST_ALL(Temp), none, none))}.
~ temp part = LIST_RANGE(LIST_ALL(Temp), LIST_MIN(none), LIST_MAX(picked))
Part {part} all {LIST_ALL(part)}.
Of an empty list [{LIST_RANGE(Marks, 0, 5)}] all [{LIST_ALL(LIST_RANGE(Marks, 0, 5))}] [{LIST_ALL(LIST_RANGE(LIST_ALL(Temp), 20, 30))}].
-> END
