// Generated mix of text, choices, alternatives, lists, tunnels and threads.
VAR a = 2
VAR s = "x"
LIST L = (p), q, r
VAR tgt = -> k0
-> k0
=== k0 ===
~ a = TURNS()
{a: {~cat mat the|the the cat|mat cat Word}|<> {LIST_COUNT(L)} {g()}} sat {g()}
~ tgt = -> k0
* [Go sat {{&Word Word the|cat cat the|on cat} Word {g()}|<>|{MIN(8, k2): mat Word|sat mat the} {!the|cat|the Word} {(LIST_COUNT(L) >= a): on the on|Word}}]
    ~ a = TURNS()
    -> k2
* Go cat [Word] <>
    {&{k3} {g()} <>|{(k3 == RANDOM(1, 4))} {!cat|sat on|the cat} cat|<> {g()}} {TURNS()} {(LIST_COUNT(L) != CHOICE_COUNT()): {LIST_COUNT(L)} mat {k1: mat|cat cat}|{!on|cat sat on|sat sat} {&mat|the Word mat|mat}}
    -> k3
* Go {L} [{~<> {g()}|{!the Word|sat Word|Word} {MIN(TURNS(), k1): Word cat|Word on} {RANDOM(1, 4): on on|mat}|{RANDOM(1, 4): mat cat on|the Word} {g()} {g()}} <>] {g()} <>
    ~ tgt = -> k0
    -> k0
+ [fallback] -> END
=== k1 ===
-> t ->
{(CHOICE_COUNT() != RANDOM(1, 4)): {L}|{L}} mat
+ Go <> {CHOICE_COUNT(): {a}|{g()} the {!Word sat sat|sat on on|on mat cat}} {!{g()} {the|cat on|Word}|cat|{f(LIST_COUNT(L)): on Word|mat mat cat}} [{g()} {!<> <> the|{MIN(RANDOM(1, 4), TURNS())}|<> Word {LIST_COUNT(L)}} {L}] {L} cat {&on|{g()} {MIN(k3, f(TURNS()))}|<> <> the}
    ~ s += "b"
    -> k4
+ Go {{~on cat|mat cat|mat cat} <>|on {LIST_COUNT(L)}|{g()} the sat} {a: {g()} {RANDOM(1, 4): mat Word|sat} sat|{L}} {g()}
    {(RANDOM(1, 4) == CHOICE_COUNT()): Word {f(8): on mat Word|on Word} {!on on cat|cat mat|on on cat}|{MIN(CHOICE_COUNT(), (-1 - 0))}} {&{MIN(-2, LIST_COUNT(L)): on Word sat|on sat} {cat|the sat|cat the the}|{RANDOM(1, 4)} {a: cat|sat on on}|{&sat the|mat|the Word cat} {g()} {MIN(f(k4), LIST_COUNT(L)): the on|cat the}} {g()}
    -> END
* Go mat {f(a): {g()} {g()}|{!sat|the|Word cat}} {L}
    ~ tgt = -> k4
    -> k1
+ [fallback] -> END
=== k2 ===
~ a = -3
{MIN(RANDOM(1, 4), TURNS()):
    {g()}
- else:
    {CHOICE_COUNT()}
}
sat
* [Go Word]
    {f(RANDOM(1, 4))} {LIST_COUNT(L): {&sat sat|mat sat|cat} <> {g()}|{k1: Word sat cat|cat the the}} {~{g()}|{MIN(k0, MIN(TURNS(), a))}|{CHOICE_COUNT(): sat the|sat the on} {g()}}
    -> k2
* [Go cat]
    ~ L -= p
    -> k1
+ [fallback] -> END
=== k3 ===
~ tgt = -> k4
{L} {g()}
mat sat
* Go {{a}|{k3} {L}|{g()} Word} sat on
    ~ tgt = -> k2
    -> k2
* Go {!<> {CHOICE_COUNT()} cat|<>|{CHOICE_COUNT(): sat mat mat|mat cat the}} {L} <>
    {<> {L}|{&sat the|cat on|on cat}|{&mat cat|sat on the|the on} sat} #t2
    -> k2
+ [Go {L} {RANDOM(1, 4): {L} {CHOICE_COUNT()} {9}|<> {MIN(LIST_COUNT(L), f(k0))}}]
    ~ s += "b"
    -> END
* -> END
=== k4 ===
{g()} <> {L}
~ L -= p
~ s += "b"
* {7} [Go {L}]
    the <> mat
    -> k4
* [Go {L} the on]
    {g()} #t1
    -> k3
+ [Go {f(LIST_COUNT(L))}]
    Word the {~{7} sat {&Word Word|Word sat sat|the}|{k0} {L} <>|{g()} mat mat}
    -> k1
* {MIN(6, a)} [Go {L} {5: Word {CHOICE_COUNT(): the cat Word|Word the}|{L}}]
    {a:
        {RANDOM(1, 4): {!Word|mat cat sat|on the} {a} {LIST_COUNT(L): sat Word on|on cat}|<> {g()}}
    - else:
        {RANDOM(1, 4)} {g()} {&{g()} sat|{CHOICE_COUNT()}|{k3: Word Word the|the the} the}
    }
    -> END
* -> END
=== t ===
{<> mat|{L} {L}|{g()} {&sat|sat the|on sat}}
->->
=== th(x) ===
* [thread {x}] {TURNS(): {L}|{MIN(LIST_COUNT(L), RANDOM(1, 4)): mat on|Word} cat} {g()} mat
    -> END
- -> DONE
=== function f(x) ===
~ return x * 2 + a
=== function g() ===
{&g1|g2|g3}
