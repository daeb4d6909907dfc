// Never ends and never offers a choice: the tools must stop it.
-> loop
=== loop ===
The clock ticks.
-> loop
