// Functions with side effects in choice conditions and texts, evaluated as choices are built.
VAR calls = 0
VAR shown = 0
-> menu
=== menu ===
Menu {calls} {shown}.
+ {check()} [Checked {calls}] -> menu
+ [Show {bump()}] -> menu
* {calls > 4} [Out] -> END
=== function check() ===
~ calls++
~ return calls < 6
=== function bump() ===
~ shown++
~ return shown
