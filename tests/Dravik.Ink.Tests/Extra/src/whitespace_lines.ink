// Lines that evaluate to nothing, blank inline conditions, output only from logic, spacing around inline pieces.
VAR yes = true
VAR no = false
{no: hidden}
Visible one.
{no: hidden|}
   {yes: shown}   
{""}
Text {no: a} end.
Text {yes:  a  } end.
Word{""}Word.
  Leading spaces and {yes:trailing}   
Two    spaces   collapse.
Tab	inside	line.
~ temp e = ""
[{e}] empty var.
{f()}
After silent function.
{g()} after g.
A {~|} B.
-> knot
=== knot ===
{no: -> elsewhere}
In knot.
* [  Padded choice  ] Chosen.
* Plain    with  spaces
- -> knot2
=== knot2 ===
~ temp x = 1
{x:
- 1:
    One in switch.
}
End.
-> END
=== elsewhere ===
Elsewhere.
-> END
=== function f() ===
~ return
=== function g() ===
~ return ""
