// String building, comparisons, interpolation of every type, substring tests.
LIST Items = lamp, key
VAR s = ""
VAR d = -> knot
~ s = "a" + 1 + 2
One {s}.
~ s = 1 + 2 + "a"
Two {s}.
~ s = "x" + 1.5
Three {s}.
~ s = "n" + true
Four {s}.
~ s = "List " + lamp
Five {s}.
~ s = "{1 + 1} and {lamp}"
Six {s}.
~ s += "!"
Seven {s} {s == "2 and lamp!"} {s ? "and"} {"" == ""} {"a" != "b"}.
Case {"Abc" ? "abc"} {"Abc" ? "Ab"}.
Bool print {true} {false} {1 == 1} {true == 1}.
Empty {"" ? "a"} {"a" ? "a"}.
Nested string "{"inner {"deep"}"}".
-> knot
=== knot ===
Knot.
-> END
