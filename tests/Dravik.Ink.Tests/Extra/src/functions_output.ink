// Functions that print and return, called in choice text, in conditions, with sequences and glue.
VAR n = 0
-> menu
=== menu ===
~ n++
Menu {n}: {label(n)}.
* [{label(1)} choice] Picked {label(1)}.
* [Counted {counter()}] Counter picked.
+ {is_small(n)} [Small {n}] -> menu
* {n > 1} [Leave]
    {say("bye")} {say("again")}
    -> END
- -> menu
=== function label(x) ===
{x:
- 1: ~ return "one"
- 2: ~ return "two"
}
~ return "many"
=== function counter() ===
{&first|second|third}
=== function is_small(x) ===
~ return x < 3
=== function say(w) ===
Say <>
{w}
