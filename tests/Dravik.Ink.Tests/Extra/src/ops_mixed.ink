// Coercions and operators over ints, floats, strings and bools.
VAR f = 2.5
VAR i = 7
VAR s = "abc"
Int plus float {i + f}. Int times float {i * f}.
Int div float {i / f}. Int div int {i / 2}. Mod {i % 3} {i mod 4} {-7 % 3}.
Float mod {7.5 % 2}.
String plus int {s + i}. String plus float {s + f}. Int plus string {i + s}.
Concat three {s + "-" + i + "-" + f}.
Contains {s ? "b"} {s ? "z"} {s !? "z"} {"abc" ? ""}.
Equal {s == "abc"} {s != "abc"} {"A" == "a"}.
Mixed compare {i > f} {i < f} {i == 7.0} {2 == 2.0} {f >= 2.5} {f <= 2}.
Bool arith {true + 1} {true * 5} {false + 0}.
Not {not true} {not 0} {not 5} {!false}.
And or {1 and 0} {0 or 3} {true && false} {false || true}.
Unary {-i} {-f} {- -i}.
Pow {POW(2, 10)} {POW(2.5, 2)} {POW(9, 0.5)}.
Min max {MIN(3, 2.5)} {MAX(3, 2.5)} {MIN(-1, -2)}.
Int {INT(3.9)} {INT(4)} {INT(-4)}.
Float {FLOAT(4)} {FLOAT(4) / 8} {FLOAT(1) / 4}.
Floor ceil {FLOOR(2.7)} {CEILING(2.2)} {FLOOR(-2.5)} {CEILING(-2.5)}.
Floats print {0.5} {1.25} {100.75} {f * 2} {f * 3} {1.5 + 1.25}.
Precedence {1 + 2 * 3} {(1 + 2) * 3} {10 - 4 - 3} {2 * 3 % 4}.
~ temp x = 5
~ x += 2.5
Temp {x}.
~ x = "str"
~ x += 1
Temp string {x}.
~ i = i + 0.5
Now float {i}.
-> END
