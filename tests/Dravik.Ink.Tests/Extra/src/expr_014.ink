// Generated expressions over ints, strings, bools and lists.
LIST A = (a1), a2, a3
LIST B = b1 = 2, (b2) = 3
VAR i = 3
VAR s = "ab"
VAR t = true
VAR l = (a1, b2)
L0 {A}
L1 {POW(0, 2)}
L2 {MAX(1, 0)}
L3 {not (b2 or (true != t))}
L4 {i}
L5 {-3}
L6 {i}
L7 {-i}
L8 {""}
L9 {"ab"}
L10 {not i}
L11 {LIST_MAX(l)}
L12 {t}
L13 {false}
L14 {(LIST_ALL(a3) - not not 4)}
L15 {LIST_VALUE(B)}
L16 {"ab"}
L17 {MAX(0, 2)}
L18 {(LIST_MIN((a2, b1)) !? (a2, b1))}
L19 {a1}
L20 {i}
L21 {b1}
L22 {i}
L23 {"x y"}
L24 {B}
L25 {(LIST_COUNT((a2, b1)) <= not "x y")}
L26 {(b2 <= ((a1 != false) == (b2 - a2)))}
L27 {(MAX(4, 0) ^ MAX(3, 0))}
L28 {i}
L29 {POW(2, 3)}
L30 {b1}
L31 {(a2, b1)}
L32 {true}
L33 {not (("ab" > -5) == a1)}
L34 {4}
L35 {((a2, b1) % -3)}
L36 {a1}
L37 {-3}
L38 {-i}
L39 {-2}
L40 {(a2, b1)}
L41 {a2}
L42 {true}
L43 {LIST_VALUE(B)}
L44 {()}
L45 {-3}
L46 {3}
L47 {LIST_VALUE(A)}
L48 {(not false <= (false >= ("x y" % a1)))}
L49 {false}
L50 {(-3 - a1)}
L51 {"b"}
L52 {6}
L53 {"b"}
L54 {b2}
L55 {("x y" + -i)}
L56 {()}
L57 {i}
L58 {(((l == -3) !? MIN(-1, 0)) or false)}
L59 {LIST_VALUE(a3)}
-> END
