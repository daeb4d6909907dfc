// END deep in tunnels and functions' callers; DONE returning from a tunnel's thread.
VAR hits = 0
-> level1 ->
Not reached.
=== level1 ===
L1.
-> level2 ->
Back in L1.
* [Continue] -> level3
=== level2 ===
L2.
~ hits++
->->
=== level3 ===
L3 with {hits}.
<- side
* [End inside] 
    Ending inside.
    -> END
=== side ===
* [Side done]
    Side.
    -> DONE
