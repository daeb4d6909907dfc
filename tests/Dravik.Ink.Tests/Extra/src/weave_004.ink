// Generated weave: nested choices, gathers, labels, tunnels to stitches, ref calls.
VAR n = 0
VAR log = ""
-> main
=== main ===
Main {main} {n}.
+ (c1) red [lamp key] door
    Text {n} {show(n)}.
- Gather 1 {n} {log}.
{TURNS() > 6: -> END}
-> main
=== sub ===
= s0
Sub zero {s0}.
->->
= s1
~ temp t = n
~ bump(t)
Sub one {t}.
->->
=== function bump(ref x) ===
~ x = x + 2
=== function show(x) ===
{x > 2: big|small}
