// Generated mix of text, choices, alternatives, lists, tunnels and threads.
VAR a = 3
VAR s = "x"
LIST L = (p), q, r
VAR tgt = -> k0
-> k0
=== k0 ===
~ a = LIST_COUNT(L)
sat {k1: {(f(a) or (9 % TURNS())): on|sat on the}|{g()} {LIST_COUNT(L): sat|on on}} #t0
{g()} {~{(f(k3) - TURNS()): mat sat Word|sat sat}|the {~on mat|on sat the|mat on} the|{L}} Word
{(k1 or 0)} {{(LIST_COUNT(L) < 3)}|<> <>|Word mat} #t2
* [Go {L}]
    on {g()}
    -> k3
* [Go {LIST_COUNT(L): {&mat mat|cat|Word mat}|{L}} the]
    {!{L}|{L}|{L}} <>
    -> END
* {-1} [Go {!{L} Word on|the {g()} on|{MIN(TURNS(), CHOICE_COUNT()): on on|on} cat {(MIN(TURNS(), 7) == LIST_COUNT(L)): Word Word|cat cat}} {!<>|mat {on cat|mat Word|cat on} {f(k1): mat on cat|on}|{k0: sat|Word mat}} {LIST_COUNT(L): {g()}|<> {L}}]
    {LIST_COUNT(L): {(RANDOM(1, 4) + f(k0))} {!cat|on the|the on sat} {RANDOM(1, 4)}|{k1} {~the sat Word|mat|on the on} Word}
    -> k2
* Go {L} [{g()} {k1: {g()}|{g()} {L} {L}}] {!{f(a)} {L}|<> {g()}|{L}} {~{L} {k3} on|{L} Word|{~cat Word cat|on|on on} the {L}} cat
    ~ tgt = -> k3
    -> END
* -> END
=== k1 ===
~ L -= r
+ {f((TURNS() * TURNS()))} Go <> {g()} {L} [{LIST_COUNT(L): {L} {f((a - a)): the on|cat}|<> {g()} {g()}}] {~{LIST_COUNT(L)} {a: the on|mat} {~mat|on|the sat}|<> <> on|<> Word cat}
    ~ L += p
    -> k1
+ {-2} Go {g()} {~on {g()} on|{g()} {CHOICE_COUNT()}|{k0: Word sat cat|mat} cat sat}
    <> {k1: {g()} cat {on Word mat|the cat|mat the sat}|{TURNS()} {f(TURNS()): on on mat|cat sat} {g()}}
    -> k2
+ Go {g()} {MIN(MIN(3, a), (TURNS() or k0)): {f(MIN(5, TURNS())): on Word|on Word cat} {~on|mat|sat}|{(-2 - -2): mat|mat sat mat} <>}
    ~ a = a
    -> k1
* -> END
=== k2 ===
~ a = ((TURNS() < k3) - (3 * k3))
<> Word
{L}
sat #t2
* Go {CHOICE_COUNT(): cat {the|cat|the mat} {L}|<> <> Word} {L}
    {(0 and TURNS()):
        sat
    - else:
        {g()}
    }
    -> k2
* {f(k2)} Go {{f(TURNS()): on|cat mat sat} {g()}|<> {g()}|{RANDOM(1, 4)} {g()} <>} <> {&<> sat|{TURNS(): Word|cat} <>|{LIST_COUNT(L)} cat {a}} [on <>] {f(TURNS()): {MIN(TURNS(), MIN(k1, k3))} mat {~cat|cat the on|cat on}|{L} {RANDOM(1, 4)} mat}
    {MIN(RANDOM(1, 4), RANDOM(1, 4)):
        {CHOICE_COUNT(): {g()}|{TURNS(): mat|cat Word sat} {a: Word|mat on} sat} {RANDOM(1, 4): {RANDOM(1, 4)} sat|<> {L}}
    - else:
        {g()} Word
    }
    -> k0
+ [fallback] -> END
=== k3 ===
~ L += p
{LIST_COUNT(L): Word sat|<>}
{g()} {L} {k3: {g()} {g()}|{L}}
* Go {g()}
    cat {L}
    -> k2
* -> END
=== t ===
{!{RANDOM(1, 4)} on {g()}|<> cat|on} {mat Word|<>|mat {k0: on Word mat|the} the}
->->
=== th(x) ===
* [thread {x}] Word {g()} the
    -> END
- -> DONE
=== function f(x) ===
~ return x * 2 + a
=== function g() ===
{&g1|g2|g3}
