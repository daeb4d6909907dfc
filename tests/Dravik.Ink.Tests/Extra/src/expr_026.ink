// Generated expressions over ints, strings, bools and lists.
LIST A = (a1), a2, a3
LIST B = b1 = 2, (b2) = 3
VAR i = 3
VAR s = "ab"
VAR t = true
VAR l = (a1, b2)
L0 {MIN(0, 3)}
L1 {LIST_INVERT(l)}
L2 {"x y"}
L3 {6}
L4 {not LIST_INVERT(A)}
L5 {not (false ? true)}
L6 {not true}
L7 {"b"}
L8 {LIST_ALL((a2, b1))}
L9 {i}
L10 {true}
L11 {6}
L12 {(a2, b1)}
L13 {(A + not 2)}
L14 {LIST_VALUE(a3)}
L15 {i}
L16 {i}
L17 {not ((i == 9) != false)}
L18 {(LIST_INVERT(A) + i)}
L19 {"ab"}
L20 {1}
L21 {false}
L22 {LIST_COUNT(a3)}
L23 {i}
L24 {l}
L25 {-i}
L26 {(MAX(-2, 0) < B)}
L27 {true}
L28 {""}
L29 {i}
L30 {-3}
L31 {i}
L32 {((LIST_ALL(l) + "ab") >= A)}
L33 {MAX(-3, 1)}
L34 {LIST_COUNT(l)}
L35 {-3}
L36 {-1}
L37 {("ab" != "ab")}
L38 {A}
L39 {9}
L40 {8}
L41 {not ((7 != false) or not ())}
L42 {(-4 - false)}
L43 {false}
L44 {true}
L45 {LIST_INVERT((a2, b1))}
L46 {(LIST_MAX(l) >= not B)}
L47 {"ab"}
L48 {-3}
L49 {(false - false)}
L50 {i}
L51 {((false == 3) % MIN(-2, 0))}
L52 {true}
L53 {-i}
L54 {"b"}
L55 {4}
L56 {not POW(-1, 1)}
L57 {(-5 > ((1 ? i) == i))}
L58 {"b"}
L59 {3}
-> END
