VAR rounds = 0
-> hub
=== hub ===
~ rounds++
Round {rounds}.
<- offer("north", 1)
<- offer("south", 2)
+ {rounds < 4} [Wait] -> hub
+ {rounds >= 4} [Leave] -> END

=== offer(dir, n) ===
~ temp twice = n * 2
~ temp note = describe(dir, twice)
+ [Go {note}]
  ~ twice = twice + rounds
  Went {dir} with {twice} and {n}.
  -> hub

=== function describe(d, t) ===
~ temp label = d + " " + t
~ return label
