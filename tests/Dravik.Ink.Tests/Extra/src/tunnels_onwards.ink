// Tunnels with parameters, nested tunnels, tunnel onwards to a divert target.
VAR route = -> ending_a
VAR depth = 0
Start.
-> greet("Ann", 2) ->
Back at the top.
-> outer ->
After outer.
-> pick_route ->
Never printed.
=== greet(who, times) ===
~ depth++
Hello {who}<>
{times > 1: , again|}.
{times > 1:
    -> greet(who, times - 1) ->
}
~ depth--
->->
=== outer ===
Outer in.
-> inner ->
Outer out.
->->
=== inner ===
Inner once.
* [Left] Went left.
* [Right] Went right.
- Inner done.
->->
=== pick_route ===
Choose.
* [A]
  ~ route = -> ending_a
* [B]
  ~ route = -> ending_b
- ->-> route
=== ending_a ===
Ending A, depth {depth}.
-> END
=== ending_b ===
Ending B via {TURNS_SINCE(-> pick_route)}.
-> tunnel_with_onward_param(-> ending_c)
=== tunnel_with_onward_param(-> target) ===
Param target.
-> target
=== ending_c ===
C. {ending_b} {tunnel_with_onward_param}
-> END
