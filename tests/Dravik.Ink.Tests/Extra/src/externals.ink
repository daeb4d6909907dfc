// External functions with ink fallbacks.
EXTERNAL greet(name)
EXTERNAL add(a, b)
EXTERNAL noop()
{greet("Ann")} and {add(2, 3)}.
~ temp r = add(10, -4)
Result {r}.
~ noop()
Done {add(add(1, 1), 1)}.
-> END
=== function greet(name) ===
~ return "Hi " + name
=== function add(a, b) ===
~ return a + b
=== function noop() ===
Noop prints.
