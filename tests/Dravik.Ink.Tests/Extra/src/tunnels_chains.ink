// Tunnel chains, tunnel onwards to knots, tunnels into stitches with parameters, returns from weaves.
VAR trail = ""
-> a -> b -> c ->
Chain done: {trail}.
-> deep.s(2) ->
After deep.
-> chooser ->
After chooser {trail}.
-> jump_out ->
Not reached.
=== a ===
~ trail += "a"
A.
->->
=== b ===
~ trail += "b"
B <>
->->
=== c ===
~ trail += "c"
and C.
->->
=== deep ===
= s(n)
Deep {n}.
{ n > 0:
  -> s(n - 1) ->
}
Up {n}.
->->
=== chooser ===
Pick a path.
* [First]
    First path.
    * * [Deeper] Deeper.
        ->->
    * * [Back now] Back now.
- (g) Gathered in chooser.
~ trail += "g"
->->
=== jump_out ===
Jumping.
->-> landing
=== landing ===
Landed with {trail} after {jump_out}.
-> END
