// Threads that open threads, a tunnel inside a thread choice, choices from a tunnel inside a thread.
VAR seen = 0
-> top
=== top ===
Top {top}.
<- outer_thread
+ [Main stop] -> END
=== outer_thread ===
Outer thread text.
<- inner_thread(1)
<- inner_thread(2)
* [Outer choice]
    -> side ->
    Back from side in outer.
    -> top
- -> DONE
=== inner_thread(k) ===
* [Inner {k}]
    ~ seen += k
    Inner {k} taken, seen {seen}.
    -> top
=== side ===
Side tunnel.
* [Side a] Side a.
* [Side b] Side b.
- ->->
