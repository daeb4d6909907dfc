// Divert targets as values: passed to functions, compared, stored, called as tunnels.
VAR target = -> room_a
VAR visited_via = ""
~ go(target)
Back.
~ target = -> room_b
{ target == -> room_b: Target is b. }
{ target != -> room_a: Not a. }
-> call_it(-> room_a) ->
-> call_it(target) ->
{describe(-> room_b)}
-> run_tunnel(-> tun.inner) ->
Seen a {room_a} b {room_b}.
-> target
=== function go(t) ===
~ visited_via = "go"
=== function describe(t) ===
{ t == -> room_a:
    ~ return "it is a"
}
~ return "something else"
=== call_it(-> x) ===
Calling.
-> x ->
Called.
->->
=== run_tunnel(-> t) ===
-> t ->
->->
=== tun ===
= inner
Inner tunnel.
->->
=== room_a ===
Room A.
->->
=== room_b ===
Room B {visited_via}.
{ CHOICE_COUNT() == 0: Ok. }
-> END
