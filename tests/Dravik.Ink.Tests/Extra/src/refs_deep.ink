// ref parameters through several calls, on temps, knot parameters and list variables.
LIST Bag = coin, gem, rope
VAR inv = (coin)
VAR score = 1
-> main(5)
=== main(p) ===
~ temp t = 10
~ twice(t)
~ twice(p)
~ twice(score)
T {t} p {p} score {score}.
~ add_item(inv, gem)
~ add_item(inv, rope)
Bag {inv}.
~ temp words = "a"
~ append_many(words, 3)
Words {words}.
~ set_via(score)
Score {score}.
-> tun(t) ->
After tunnel t {t}.
-> END
=== tun(ref v) ===
~ v = v * 2
Tunnel v {v}.
->->
=== function twice(ref v) ===
~ inc(v)
~ inc(v)
=== function inc(ref v) ===
~ v++
=== function add_item(ref l, item) ===
~ l += item
=== function append_many(ref w, k) ===
{ k > 0:
    ~ w += "b"
    ~ append_many(w, k - 1)
}
=== function set_via(ref s) ===
~ s = get_value()
=== function get_value() ===
~ return 99
