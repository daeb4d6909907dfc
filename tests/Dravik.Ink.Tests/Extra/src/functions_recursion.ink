// Recursion, ref parameters, nested calls, temps in functions.
VAR total = 0
VAR log = ""
Fact 6 = {fact(6)}.
Fib 10 = {fib(10)}.
~ add_up(5, total)
Total {total}.
~ temp a = 3
~ temp b = 4
~ swap(a, b)
Swapped {a} {b}.
~ bump_twice(total)
Bumped {total}.
Nested {twice(twice(3))} and {max3(4, 9, 2)}.
Countdown: {countdown(4)}
Log: {log}
~ temp s = "x"
~ grow(s, 3)
Grown {s}.
Mixed {half(7)} {half(8)}.
-> END
=== function fact(n) ===
{ n <= 1:
    ~ return 1
}
~ return n * fact(n - 1)
=== function fib(n) ===
{ n < 2: 
    ~ return n
- else:
    ~ return fib(n - 1) + fib(n - 2)
}
=== function add_up(n, ref acc) ===
{ n > 0:
    ~ acc += n
    ~ add_up(n - 1, acc)
}
=== function swap(ref x, ref y) ===
~ temp t = x
~ x = y
~ y = t
=== function bump(ref v) ===
~ v = v + 100
=== function bump_twice(ref v) ===
~ bump(v)
~ bump(v)
=== function twice(x) ===
~ return x * 2
=== function max3(a, b, c) ===
~ return MAX(a, MAX(b, c))
=== function countdown(n) ===
~ log += "{n};"
{ n > 0:
    {n} <>
    ~ countdown(n - 1)
- else:
    lift-off
}
=== function grow(ref str, n) ===
{ n > 0:
    ~ str = str + str
    ~ grow(str, n - 1)
}
=== function half(n) ===
{ n % 2 == 0:
    ~ return n / 2
}
~ return "odd"
