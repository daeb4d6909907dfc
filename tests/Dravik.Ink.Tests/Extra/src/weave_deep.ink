// Deep weaves: nested gathers, diverts to outer labels, fallbacks inside nested weaves, repeated texts.
-> w
=== w ===
- (top) Top {top}.
* A
    * * A1
        * * * A1x -> top
        * * * A1y
        - - - A1 gather.
    * * A2
    - - (a_g) A gather {a_g}.
* B
    * * [B1] B1 chosen.
    * * -> b_fallback
    - - B gather.
* A
    Second A.
+ {top > 2} [Leave] -> out
- (bottom) Bottom {bottom}.
-> top
= b_fallback
B fallback.
-> top
=== out ===
Out: top {w.top} bottom {w.bottom} a_g {w.a_g}.
-> END
