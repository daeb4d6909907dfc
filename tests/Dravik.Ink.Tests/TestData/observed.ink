// Assignments inside one continue, repeated and unchanged values, a ref assignment in a function.
VAR x = 0
VAR y = "a"
VAR z = 0
~ x = 1
~ x = 2
~ y = "b"
~ z = 0
Line one {x}.
~ x = 2
~ y = "c"
~ y = "b"
Line two.
* [Pick]
  ~ z = 5
  ~ x = add(x)
  Picked.
- Done.
-> END
=== function add(ref v) ===
~ v = v + 10
~ return v
