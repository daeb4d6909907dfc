// Shuffles in many places: stitches, functions, choice output, conditionals, nested shuffles, loops.
VAR i = 0
-> top
=== top ===
~ i++
Top {~a|b|c|d|e} {i}.
{i % 2 == 0:
    Even {~e1|e2|e3}.
- else:
    Odd {~o1|o2|o3|o4}.
}
Fn {pick()} {pick()}.
Nested {~x {~x1|x2}|y {~y1|y2|y3}|z}.
{shuffle:
    - S1 {~p|q}.
    - S2.
    - S3 {&c1|c2}.
}
-> st
= st
Stitch {~m|n|o|p|q|r}.
+ {i < 8} [Go {~up|down}] Went {~fast|slow}.
    -> top
* [Stop]
    -> END
=== function pick() ===
~ return "{~f1|f2|f3|f4|f5}"
