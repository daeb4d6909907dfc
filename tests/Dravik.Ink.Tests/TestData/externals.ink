EXTERNAL ring(n)
EXTERNAL add(a, b)
Line one.
~ ring(1)
Line two {add(2, 3)}.
-> END

=== function add(a, b) ===
~ return a + b
