// Generated mix of text, choices, alternatives, lists, tunnels and threads.
VAR a = 1
VAR s = "x"
LIST L = (p), q, r
VAR tgt = -> k0
-> k0
=== k0 ===
-> t ->
on {L}
~ s += "b"
on
* Go {!{g()} {g()}|sat <> {TURNS(): sat|the the}|<>} {g()} {g()} [{(TURNS() % (a + TURNS()))}] {4} {L} {&<> {g()}|{g()} cat {L}|cat {L}}
    Word
    -> k4
* -> END
=== k1 ===
on
<- th(2)
* Go {cat {RANDOM(1, 4)} Word|mat Word|cat {~on mat|cat on|mat}} [<> {k1: {~Word|Word|on Word} {(k1 < MIN(a, a)): the Word Word|Word}|mat} {g()}] {L}
    cat sat
    -> k3
+ [Go on mat cat]
    {2: on|<> mat}
    -> END
* Go {g()} [{{g()} sat {RANDOM(1, 4): on the|mat Word}|mat mat|{&Word the|sat|on} {3}}] the
    ~ L += r
    -> k1
+ [fallback] -> END
=== k2 ===
<- th(0)
~ a = -3
~ tgt = -> k3
+ Go {MIN(a, 2): {LIST_COUNT(L)}|{!the|on cat Word|sat the Word} {L}}
    ~ s += "a"
    -> k0
* -> END
=== k3 ===
-> t ->
~ s += "b"
~ s += "c"
* Go {L} [<>] <> <> <>
    on
    -> k0
* -> END
=== k4 ===
~ L += q
~ tgt = -> k3
{&{&mat mat|mat Word the|Word sat} {L} {L}|{a: mat Word|cat on cat}|sat} {MIN(TURNS(), k0): Word {MIN(7, k2)} {g()}|{LIST_COUNT(L): sat|the cat} {&the sat|sat the Word|Word sat on} <>} {&the|{&sat mat|the|the mat the} mat|{L} on}
{~Word|{TURNS(): the|mat sat} the Word|{TURNS()} {L} {-1: on|sat}} <> {~{L}|<> {L} <>|sat}
* Go {g()} {L} {L} [<> {g()}] mat {g()}
    {LIST_COUNT(L)} <>
    -> k3
* {k0} Go <> {f(k1)} {~{TURNS()}|sat {~on cat|sat|sat Word}|mat <>} [<>] {k4}
    <> cat mat
    -> k0
* -> END
=== t ===
{L} {TURNS(): cat|{on|the sat mat|Word} {k2: sat Word on|mat mat} {a: the|Word}}
->->
=== th(x) ===
* [thread {x}] sat {L} on
    -> END
- -> DONE
=== function f(x) ===
~ return x * 2 + a
=== function g() ===
{&g1|g2|g3}
