// Loops for as long as the player asks for it.
-> loop
=== loop ===
Tick.
+ [Again] -> loop
+ [Stop] -> END
