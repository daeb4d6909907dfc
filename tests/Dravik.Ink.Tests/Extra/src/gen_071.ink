// Generated mix of text, choices, alternatives, lists, tunnels and threads.
VAR a = 0
VAR s = "x"
LIST L = (p), q, r
VAR tgt = -> k0
-> k0
=== k0 ===
{a: on|mat}
-> t ->
{2} sat
* Go {(RANDOM(1, 4) and (1 < TURNS())): {f(CHOICE_COUNT()): on|mat sat} {MIN(CHOICE_COUNT(), LIST_COUNT(L))}|{MIN(MIN(k1, a), 6)} on}
    {k3}
    -> k3
* {MIN(TURNS(), TURNS())} Go {((8 == 1) == CHOICE_COUNT())} sat
    mat cat {<> <>|on {MIN(LIST_COUNT(L), k0)} <>|cat {Word|the|the cat}} #t1
    -> k3
* -> END
=== k1 ===
~ s += "a"
* Go mat
    ~ L -= p
    -> END
* Go {L}
    ~ tgt = -> k3
    -> k3
+ [fallback] -> END
=== k2 ===
~ a = MIN(TURNS(), CHOICE_COUNT())
{a:
    on {L} {k2: {g()}|the {&Word|Word|sat}}
- else:
    {!the|{(RANDOM(1, 4) != RANDOM(1, 4)): on cat mat|Word}|{8: mat|on on cat}} the
}
~ a = a
~ tgt = -> k1
* Go Word {L} {(f(a) >= a): {LIST_COUNT(L): cat mat|mat the}|sat}
    <> the {CHOICE_COUNT()}
    -> END
+ {LIST_COUNT(L)} Go <> {L} [{g()} {&{L} on {~on|on|mat}|{CHOICE_COUNT()} sat {!the on sat|Word|the cat mat}|<> {&on|sat|the the cat} {L}} mat] {k2: {~Word the|mat sat the|Word} sat|<> {g()}}
    {LIST_COUNT(L):
        the {~<>|sat {!mat the on|on mat on|the the the}|{CHOICE_COUNT(): the cat mat|Word Word} {L}}
    - else:
        {~{g()} <> cat|{TURNS()} {L}|<>}
    }
    -> END
* Go mat [{g()} {f(-3): <> {f(TURNS()): cat|the sat on}|{CHOICE_COUNT()}} {{a: the|cat Word cat} {~mat cat|mat Word mat|Word}|{RANDOM(1, 4)} cat|{!Word Word cat|Word sat|sat Word sat} cat}] sat {L}
    sat
    -> k3
* Go <> mat on [sat] {MIN(a, RANDOM(1, 4))} {g()} {f(CHOICE_COUNT())}
    the cat {{8: sat the|sat}|{!mat|cat Word|sat} the mat|{L} Word}
    -> k3
* -> END
=== k3 ===
{MIN(LIST_COUNT(L), k0): {L} cat|{f(TURNS())}}
* {LIST_COUNT(L)} Go {-3: {RANDOM(1, 4): cat Word|the mat Word} <>|on {MIN(a, RANDOM(1, 4))}} {TURNS()} [{~{L} {L} <>|{a}|{L} {!on on|on on|sat on Word}} {g()}] cat cat {L}
    {L} on <> #t3
    -> k2
* Go {g()} the [{cat {L}|cat|{~mat cat mat|on Word|sat mat}} {g()}] {&{L}|{k1}|<>} {(RANDOM(1, 4) != k3): mat <> {LIST_COUNT(L)}|on} {TURNS()}
    mat
    -> k0
+ [Go {f(k1)}]
    {CHOICE_COUNT(): mat {k0: Word cat the|mat Word sat}|{&mat the on|the Word on|Word} {L} the} {CHOICE_COUNT(): cat <>|{g()}} {L}
    -> k1
* Go Word {L}
    {g()} {g()}
    -> END
+ [fallback] -> END
=== t ===
sat mat
->->
=== th(x) ===
* [thread {x}] on <>
    -> END
- -> DONE
=== function f(x) ===
~ return x * 2 + a
=== function g() ===
{&g1|g2|g3}
