// Printing of ints and floats in many magnitudes, float arithmetic, division of ints by floats.
VAR big = 123456
VAR f = 0.1
Ints {0} {-0} {big} {big * 10} {-big} {2147483647}.
Floats {f} {1.5 * 1.5} {10.25 / 2} {123.456}.
Div {7 / FLOAT(2)} {FLOAT(7) / 2} {10 / FLOAT(4)} {1 / FLOAT(8)}.
Int div {7 / 2} {9 / 3} {1 / 3}.
Mod {7 % 2} {8 % 3} {FLOAT(7) % 2}.
Neg {-0.5} {-1.25 * 2.5}.
Compare floats {1.5 > 1} {2 < 2.5}.
Round trip {FLOOR(f * 100)} {CEILING(f * 100)} {INT(f * 100)}.
-> END
