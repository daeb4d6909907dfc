// Knots and stitches with parameters, entered from the host.
VAR visits = 0
LIST colours = red, (green), blue
Start.
-> tun ->
Back from the tunnel.
* [Go] -> meet("Ann")
* [Stop] -> END

=== tun ===
In the tunnel.
* [Stay] Stayed.
- ->->

=== meet(who) ===
~ visits = visits + 1
Meeting {who} ({visits}).
-> END

=== meet2(who, where) ===
{who} at {where}.
-> inner
= inner
Inner.
-> END
= stitched(n)
Stitch {n}.
-> END

=== hop(n) ===
Hop {n}.
->->

=== paint(c, times) ===
Painted {c} {times} times, {LIST_COUNT(c)}.
-> END

=== aim(-> where) ===
Aiming.
-> where

=== function twice(x) ===
~ return x * 2
