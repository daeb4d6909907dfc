// Threads inside tunnels and knots with parameters; thread choices divert back into a loop.
VAR count = 0
-> room(1)
=== room(n) ===
Room {n}.
<- options(n)
<- extras
* [Tunnel out]
    -> visit ->
    Back from visit in room {n}.
    -> room(n + 1)
=== options(n) ===
+ {n < 3} [Next room from {n}]
    -> room(n + 1)
+ {n >= 3} [Finish]
    -> finish
=== extras ===
~ temp label = "extra {count}"
{count < 2:
  + [Count up ({count})]
      ~ count++
      Counted to {count}.
      -> room(9)
}
-> DONE
=== visit ===
Visiting.
<- visit_thread
* [Stay in visit] Stayed.
- ->->
=== visit_thread ===
* [Thread choice in visit] From the thread.
    ->->
=== finish ===
Finished with {count}. Rooms {room}.
-> END
