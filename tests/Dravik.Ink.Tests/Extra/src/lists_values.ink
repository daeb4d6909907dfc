// List items with zero and negative values, sparse values, arithmetic past the ends.
LIST Temp = cold = -1, mild = 0, warm = 5, hot = 10
LIST Level = (low), mid, high
VAR t = mild
Temp {t} value {LIST_VALUE(t)} all {LIST_ALL(t)}.
Min {LIST_MIN(LIST_ALL(Temp))} max {LIST_MAX(LIST_ALL(Temp))}.
From int {Temp(-1)} {Temp(0)} {Temp(5)} [{Temp(3)}].
Step {t + 5} [{t + 1}] {hot - 5} {cold + 1}.
Range {LIST_RANGE(LIST_ALL(Temp), -1, 5)} {LIST_RANGE(LIST_ALL(Temp), 0, 0)}.
Level {Level} {Level + 1} {Level + 2} [{Level + 3}].
~ Level++
Inc {Level}.
~ Level += 1
Inc again {Level}.
~ Level = Level - 2
Dec {Level}.
Compare {warm > mild} {cold < mild} {hot >= hot} {(cold, hot) == (hot, cold)}.
Max of two lists {LIST_MAX((cold, mild))}.
-> END
