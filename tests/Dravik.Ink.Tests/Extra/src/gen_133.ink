// Generated mix of text, choices, alternatives, lists, tunnels and threads.
VAR a = 2
VAR s = "x"
LIST L = (p), q, r
VAR tgt = -> k0
-> k0
=== k0 ===
~ L -= r
~ s += "c"
~ tgt = -> k0
{((a + k4) < TURNS()): {TURNS(): cat|cat on on}|{g()}}
* {a} Go {g()}
    {k2} {LIST_COUNT(L): the|the {g()}} {!{L}|{MIN(LIST_COUNT(L), TURNS()): sat sat|sat on mat} {L} Word|{g()}}
    -> k2
* -> END
=== k1 ===
~ a = k1
~ s += "c"
{g()} {L} {g()}
* {k2} [Go the {g()}]
    ~ tgt = -> k3
    -> END
* {RANDOM(1, 4)} Go mat
    Word {9: {~on Word|sat sat|the mat on} on sat|{L} {&on mat on|the Word Word|sat} cat} {g()}
    -> END
* {f(k4)} Go Word {g()}
    {k3: Word|Word {k4: Word mat on|cat sat on}} on {<> <>|{a} {on the|the the|Word}|{f(RANDOM(1, 4))} {g()} {L}}
    -> k3
* [Go on sat {8: mat|Word {mat|mat|the sat} {cat|cat the on|cat}}]
    ~ a = 1
    -> END
+ [fallback] -> END
=== k2 ===
{a}
~ a = RANDOM(1, 4)
~ tgt = -> k1
<- th(0)
* {MIN(a, f(k0))} Go {a: {L}|{7: cat|Word the sat} {g()} {&sat cat|mat Word|cat}}
    <> on {RANDOM(1, 4): {a: mat|mat cat Word} <>|{on sat|mat mat|mat on Word}}
    -> k1
* -> END
=== k3 ===
{~{f(CHOICE_COUNT()): cat Word Word|mat the}|{g()} {L} <>|on sat {g()}}
{cat {cat Word Word|cat|Word Word}|{L} {&sat on|the Word mat|on} {g()}|Word sat {L}} <> {TURNS()}
{(MIN(a, -1) < (TURNS() + -1)):
    {L} {~{L} {L}|<> cat|{RANDOM(1, 4)} {L}}
- else:
    Word
}
cat
* {(f(7) + CHOICE_COUNT())} Go {L} {g()}
    {g()} {g()}
    -> k3
* Go <> {RANDOM(1, 4)} {CHOICE_COUNT()} [{g()}] {g()}
    {~{g()}|{mat|Word|on mat} {(f(1) >= (a == -3)): cat cat|sat cat on}|<>} mat
    -> END
* Go on {&{~sat sat|cat cat Word|on cat sat} {f((TURNS() == TURNS())): the the the|mat}|{CHOICE_COUNT()}|{g()}} {LIST_COUNT(L): {L} {LIST_COUNT(L): Word on|the}|on}
    sat <> #t0
    -> k1
+ {TURNS()} [Go <>]
    Word <>
    -> k4
+ [fallback] -> END
=== k4 ===
on {LIST_COUNT(L): {on|the mat Word|on cat} sat cat|the sat <>} mat #t3
mat
~ a = a
~ a = f((a >= TURNS()))
* Go sat [{L}] <> on the
    <>
    -> k2
* Go {TURNS()} <> <>
    ~ L -= r
    -> k3
* Go {~<> {&the sat cat|the on|mat cat sat} {CHOICE_COUNT(): mat|the the}|Word {the sat on|on|Word}|<> {g()} {g()}} {g()} {a}
    {g()} {g()}
    -> k2
* -> END
=== t ===
on
->->
=== th(x) ===
* [thread {x}] <> {MIN(a, k2): {L} <> {-3}|{L}} {RANDOM(1, 4)}
    -> END
- -> DONE
=== function f(x) ===
~ return x * 2 + a
=== function g() ===
{&g1|g2|g3}
