// Generated mix of text, choices, alternatives, lists, tunnels and threads.
VAR a = 1
VAR s = "x"
LIST L = (p), q, r
VAR tgt = -> k0
-> k0
=== k0 ===
~ tgt = -> k0
* Go {L} cat
    on the {RANDOM(1, 4)}
    -> k0
* Go mat {MIN(-1, TURNS()): on {!mat cat|Word|sat} {TURNS(): cat Word|Word mat the}|<> {g()} {g()}} <> [{8: <>|{L}} cat {g()}] cat {g()}
    ~ L -= r
    -> k1
+ Go <>
    {g()} mat
    -> k0
+ [Go {L} {L}]
    ~ tgt = -> k3
    -> k2
+ [fallback] -> END
=== k1 ===
<- th(0)
{CHOICE_COUNT()} {a}
{L} cat mat
~ a = a
+ [Go the the]
    ~ L += q
    -> END
* [Go {&{g()} {L} {g()}|on {MIN(f(8), TURNS())}|{MIN(MIN(a, 1), f(TURNS()))} {L} {RANDOM(1, 4): Word the the|the}} {g()} {(LIST_COUNT(L) == RANDOM(1, 4))}]
    {g()} Word {&mat|{&mat mat sat|cat Word on|mat Word mat} on|{a: Word|Word mat} {g()} {L}}
    -> END
* Go <> Word [mat] {LIST_COUNT(L)} {f(CHOICE_COUNT())} {TURNS(): {k1: the on|the cat} {((TURNS() - k4) - a): Word|sat the cat}|the}
    Word
    -> END
+ [fallback] -> END
=== k2 ===
~ a = (k0 % -3)
{MIN(CHOICE_COUNT(), -1)} the <>
{RANDOM(1, 4): sat {g()}|the {L}}
* Go the {g()} [{8} {RANDOM(1, 4): {g()}|<> <>} {L}] {L}
    {a: {!cat|sat mat Word|on}|Word} mat
    -> k3
* [Go {L} {g()} <>]
    <> {-2: {TURNS()} {L} on|{a: the sat|mat sat} {g()} sat}
    -> k4
+ [fallback] -> END
=== k3 ===
{CHOICE_COUNT():
    {L} {{L} sat|{L} {(8 == f(TURNS())): sat|on cat} {k4}|{g()} {&cat|Word|sat the}} {TURNS()}
- else:
    <> {MIN(MIN(a, 5), CHOICE_COUNT()): {TURNS(): the mat cat|the} <> {7: sat|the on sat}|{~sat cat cat|the on|Word sat Word}}
}
{g()} {RANDOM(1, 4): {&cat on|sat sat cat|mat} {k1: cat on|Word mat on} <>|the}
Word {(LIST_COUNT(L) and TURNS()): {MIN(-2, LIST_COUNT(L)): mat|Word Word}|{RANDOM(1, 4): sat mat on|on Word mat} <> {TURNS(): mat the mat|cat cat mat}} <>
<>
+ [Go {&<> {g()}|<> {TURNS()}|{L} {L} {g()}} {7: {g()} {LIST_COUNT(L): mat|mat}|the mat}]
    ~ a = RANDOM(1, 4)
    -> k3
* Go {CHOICE_COUNT(): {!on|Word|mat the sat} sat|{f(a): the Word sat|the Word} {(f(a) and CHOICE_COUNT()): mat the mat|cat cat} sat} {&{a} {LIST_COUNT(L): mat sat|cat cat on}|on {L} on|sat {g()} {L}} [cat {f(0)}] {TURNS(): <> {!cat|the|mat sat} mat|the <>}
    {(k2 or k1)} {Word|{L}|<> {~cat on|mat|on cat cat} {f(MIN(a, TURNS())): the cat sat|mat}} <>
    -> k2
* [Go cat]
    mat {L}
    -> k2
* Go {<>|cat <>|{RANDOM(1, 4): on|mat}} {g()} [{L}] {(8 != RANDOM(1, 4)): {g()} {g()} {g()}|on} {L} {(CHOICE_COUNT() % LIST_COUNT(L)): on <> Word|cat {f(f(k3))} Word}
    ~ tgt = -> k0
    -> k4
* -> END
=== k4 ===
~ s += "b"
* [Go the]
    {L} the {L}
    -> k0
+ Go {g()}
    ~ a = (TURNS() != TURNS())
    -> k4
* Go {{L}|{k2: sat|sat sat sat} {g()}|sat {a} {&the mat|cat mat|the sat cat}} {&{-2} on {LIST_COUNT(L)}|{L} <>|<> <> Word} <> [{L} {MIN((a < TURNS()), RANDOM(1, 4)): the {TURNS(): the cat|sat}|cat} the] mat cat {L}
    {L} {TURNS(): Word {L} {a}|{!on|Word mat|Word} <> {CHOICE_COUNT(): the|cat cat}} {(f(TURNS()) - 0): {g()} {L} {the sat cat|cat the|sat Word mat}|{L}}
    -> k2
+ [Go mat {!{a: Word|mat Word} {g()} {g()}|on {~sat|cat mat|cat} {&the Word on|cat the|Word}|{L} {k1}}]
    sat {LIST_COUNT(L)} {&{L} {TURNS(): on|mat the cat}|cat {g()}|{L} {L} {L}}
    -> END
* -> END
=== t ===
Word <>
->->
=== th(x) ===
* [thread {x}] Word <>
    -> END
- -> DONE
=== function f(x) ===
~ return x * 2 + a
=== function g() ===
{&g1|g2|g3}
