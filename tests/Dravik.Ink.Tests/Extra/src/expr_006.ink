// Generated expressions over ints, strings, bools and lists.
LIST A = (a1), a2, a3
LIST B = b1 = 2, (b2) = 3
VAR i = 3
VAR s = "ab"
VAR t = true
VAR l = (a1, b2)
L0 {-i}
L1 {(-3 + -3)}
L2 {not LIST_ALL(B)}
L3 {i}
L4 {-i}
L5 {b2}
L6 {-i}
L7 {MAX(-2, 1)}
L8 {LIST_INVERT(B)}
L9 {not -i}
L10 {(i - i)}
L11 {-3}
L12 {-3}
L13 {(MIN(0, 2) - 4)}
L14 {false}
L15 {(true or i)}
L16 {false}
L17 {b1}
L18 {LIST_COUNT(l)}
L19 {(not (i and i) != ())}
L20 {false}
L21 {(true and true)}
L22 {true}
L23 {5}
L24 {i}
L25 {(not LIST_INVERT(B) < ((false * i) <= -3))}
L26 {(LIST_VALUE((a2, b1)) - (true % LIST_VALUE((a2, b1))))}
L27 {(-3 !? A)}
L28 {((() ^ (-2 ? i)) != ((i !? i) + (-1 and "b")))}
L29 {(a2, b1)}
L30 {(i % (b2 % (b2 != b2)))}
L31 {not ((B > false) or -3)}
L32 {i}
L33 {i}
L34 {not "x y"}
L35 {POW(1, 2)}
L36 {not ((i !? t) >= 4)}
L37 {(-3 + LIST_INVERT(l))}
L38 {not MAX(2, 3)}
L39 {LIST_COUNT(A)}
L40 {""}
L41 {LIST_COUNT((a2, b1))}
L42 {-3}
L43 {l}
L44 {true}
L45 {i}
L46 {i}
L47 {"b"}
L48 {LIST_MAX(A)}
L49 {5}
L50 {not B}
L51 {i}
L52 {not ((i % 5) + POW(-1, 0))}
L53 {""}
L54 {not ((i + i) * false)}
L55 {(-3 <= (b2 ? LIST_COUNT(B)))}
L56 {i}
L57 {b1}
L58 {-4}
L59 {(b1 != ((false + i) - true))}
-> END
