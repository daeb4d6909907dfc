// Function output captured into strings, functions printing inside expressions, tags in functions.
VAR log = ""
~ temp s = "{shout("a")}"
Captured [{s}].
~ temp r = loud_add(2, 3)
Result {r}.
~ log = "{tagged()}"
Log [{log}].
Inline {loud_add(1, 1)} end.
{tagged()} line.
Nested {outer()}.
-> END
=== function shout(w) ===
~ return w + "!"
=== function loud_add(a, b) ===
Adding {a} and {b}.
~ return a + b
=== function tagged() ===
tagged text # fn_tag
=== function outer() ===
~ return "[{inner()}]"
=== function inner() ===
~ return "in"
