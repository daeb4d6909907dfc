// Glue around choices, gathers, tunnels, threads and conditionals.
VAR on = true
Opening <>
-> t ->
<> after tunnel.
{on:
    <> glued into condition.
}
Before choices <>
* [First] <>
    first picked.
* [Second]
    <> second picked.
- <> Gathered glue.
Line with trailing glue <>
{on: yes|no}
Next line.
-> knot
=== t ===
in tunnel <>
->->
=== knot ===
<> Knot start glued.
<- th
Main.
-> DONE
=== th ===
<> thread glue.
* [Done] <> done text.
    -> END
