// Divert variables with arguments, tunnel onwards to a knot with arguments, tunnels to variables with arguments.
VAR next = -> show
-> next("direct")
=== show(what) ===
Show {what}.
-> tun_var(-> wrap) ->
-> hop ->
Never.
=== tun_var(-> t) ===
-> t("through var") ->
->->
=== wrap(x) ===
Wrap {x}.
->->
=== hop ===
Hop.
->-> land(7)
=== land(n) ===
Land {n}.
~ next = -> final
-> next(n + 1)
=== final(m) ===
Final {m}.
-> END
