// Generated mix of text, choices, alternatives, lists, tunnels and threads.
VAR a = 1
VAR s = "x"
LIST L = (p), q, r
VAR tgt = -> k0
-> k0
=== k0 ===
{a: the {L}|{L} {(f(-3) + MIN(3, a))}}
~ tgt = -> k0
-> t ->
* Go {g()} <> [{f(CHOICE_COUNT())} the {-1}] <> {g()}
    {L} {a: {MIN((k2 or TURNS()), CHOICE_COUNT())}|<> Word {a: sat the on|Word the sat}} #t2
    -> k0
+ Go the <> {L} [{~<> <> Word|{RANDOM(1, 4)} <>|{L}} <> {L}] {~<>|<> {~cat on|Word Word|on mat}|{L} the {L}} <> {{&on mat cat|on Word Word|mat} {MIN(CHOICE_COUNT(), LIST_COUNT(L)): on sat|mat} {MIN(TURNS(), TURNS())}|{LIST_COUNT(L)} {L} cat|{g()} {g()} on}
    Word {g()}
    -> k2
* -> END
=== k1 ===
<>
+ Go {L} {sat|{~the sat|sat cat|cat}|{Word cat|the cat on|cat mat Word} {0: cat|mat}} [{(CHOICE_COUNT() or LIST_COUNT(L))}] {g()}
    {L} {L} on
    -> k1
+ {CHOICE_COUNT()} Go {&{L}|{MIN(a, MIN(TURNS(), TURNS())): mat mat the|on mat sat} <> cat|mat {a: Word Word|on mat}}
    {{g()} sat {-1: on|cat Word}|{RANDOM(1, 4): cat on on|cat cat Word}|<> sat} {-3: mat|{on the|cat|sat}}
    -> k1
+ [fallback] -> END
=== k2 ===
{g()} {L}
* Go {f(f(a))} [{g()} {a} {g()}] {g()} {g()} on
    {MIN(a, (a % -2)):
        <> {L}
    - else:
        {RANDOM(1, 4)} {a}
    }
    -> k0
+ [fallback] -> END
=== t ===
sat {(a != (TURNS() * TURNS())): {L} {f(LIST_COUNT(L))}|{L} sat on} {k1: {RANDOM(1, 4)} cat|{CHOICE_COUNT(): the Word|mat} {g()}}
->->
=== th(x) ===
* [thread {x}] {TURNS(): {LIST_COUNT(L): Word mat on|sat mat} sat {L}|<> {~on cat the|cat Word sat|on on the}} {g()} {g()}
    -> END
- -> DONE
=== function f(x) ===
~ return x * 2 + a
=== function g() ===
{&g1|g2|g3}
