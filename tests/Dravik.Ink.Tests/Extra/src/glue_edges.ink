// Glue across diverts, function calls, conditionals and choices.
VAR flag = true
A<>
-> part_b
=== part_b ===
<>B<>
{flag: C|D}
<> E.
Start {name()} end.
{name()} at start.
At end {name()}
Word<>{empty()}<>next.
~ temp x = 3
Value <>
{x}
<> after.
{flag:
    Inside<>
}
<> block.
Function glue: {glued()} done.
Line one.
<> joined to one.
Line two. <>
   Spaced glue.
-> tail
=== tail ===
Tail<>
* [Opt] <> chosen.
- After choice <>
-> END_knot
=== END_knot ===
<> final.
-> END
=== function name() ===
Bob
=== function empty() ===
~ return
=== function glued() ===
<>in function<>
