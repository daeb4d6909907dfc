// Choice texts with sequences, functions and visit counts evaluated as the choices are offered.
VAR k = 0
-> loop
=== loop ===
~ k++
Loop {k}.
+ [{&Look|Peek|Glance} around {k}] Looked.
+ [Count {loop} {TURNS()}] Counted.
* [Once {seen()}] Once taken.
+ {k > 2} [Stop after {stopping_seq()}] -> finish
- -> loop
=== function seen() ===
~ return "seen {loop}"
=== function stopping_seq() ===
~ return "{a|b|c}"
=== finish ===
Finished at {k} after {TURNS()} turns.
-> END
