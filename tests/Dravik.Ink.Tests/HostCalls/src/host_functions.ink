// Functions a host calls between lines, at choices, inside a tunnel and after the end.
EXTERNAL chime(n)
VAR g = 0
VAR mood = "calm"
LIST colours = red, (green), blue
Hello there.
The hall is {mood} <>
-> hall

=== hall ===
and quiet.
You count {g}, roll {RANDOM(1, 6)}.
-> corridor ->
Back in the hall.
* [Leave] You leave.
  -> END
* [Stay] You stay.
  -> hall

=== corridor ===
In the corridor {g}.
* [Look] A look.
- ->->

=== function add(a, b) ===
~ return a + b

=== function say(who) ===
Hi {who}!
~ g = g + 1
~ return g

=== function printer() ===
  Spaced   out   text  
More text
~ return

=== function gluey() ===
<> glued

=== function noline() ===
Hi {g}<>
~ return 1

=== function spaces() ===
{" "}

  x  
~ return

=== function nested() ===
A{deep()}B
~ return

=== function deep() ===

  in  

~ return

=== function blankfirst() ===
{""}
after

=== function cond(x) ===
{ x:
- 1: one
- 2: two
}

=== function trailing() ===
text
{""}
~ return 2

=== function twice() ===
one <>
two
~ return

=== function withtag() ===
# first
text # t2

=== function twolines() ===
one
two
~ return "s"

=== function target() ===
~ return -> corridor

=== function scaled(x) ===
~ return x * 1.5

=== function shades() ===
~ return colours + blue

=== function is_calm() ===
~ return mood == "calm"

=== function recolour(c) ===
~ colours = c
~ return LIST_COUNT(colours)

=== function set_mood(m) ===
~ mood = m

=== function roll() ===
~ return RANDOM(1, 100)

=== function hall_visits() ===
~ return hall

=== function ring(n) ===
Ring <>
~ chime(n)
~ return n * 2

=== function chime(n) ===
chime {n}.

=== function divide(a, b) ===
~ return a / b

=== function greet() ===
{~Hi|Hello|Hey} {&one|two|three}, {stopping: first|again}.

=== function weigh(x) ===
{x > 1:
  - heavy
  - else: light
}
- (weighed) done {weighed}
~ return x
