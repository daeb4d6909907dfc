// Knots and stitches whose names are also keys of the compiled format.
-> c
=== c ===
In c.
-> re
=== re ===
In re.
-> ci.flg
=== ci ===
= flg
In ci.flg.
-> origins
=== origins ===
In origins.
-> exArgs
=== exArgs ===
In exArgs {c} {re}.
* [To var] -> var
=== var ===
In var.
-> list
=== list ===
In list.
-> done
=== done ===
= b
In b.
-> END
