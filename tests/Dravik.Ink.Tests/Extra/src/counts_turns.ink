// Visit counts, READ_COUNT, TURNS_SINCE, TURNS, CHOICE_COUNT, stitch counts.
-> hall
=== hall ===
Hall visits {hall} read {READ_COUNT(-> hall)} turns {TURNS()} since kitchen {TURNS_SINCE(-> kitchen)} since pantry {TURNS_SINCE(-> kitchen.pantry)}.
Choices so far {CHOICE_COUNT()}.
* [Kitchen] -> kitchen
+ [Pantry] -> kitchen.pantry
+ {hall > 2} [Stay] -> hall
+ {CHOICE_COUNT() == 2} [Count two] Two before me.
    -> hall
* {kitchen.pantry > 1} [Leave] -> done
=== kitchen ===
Kitchen {kitchen} pantry {kitchen.pantry} sink {sink}.
- (sink) At the sink {sink}.
+ [Back] -> hall
= pantry
Pantry {pantry} of kitchen {kitchen}.
+ [Back] -> hall
+ [Again] -> pantry
=== done ===
Done. Hall {hall}, kitchen {kitchen}, pantry {kitchen.pantry}, sink {kitchen.sink}, turns {TURNS()}.
Since hall {TURNS_SINCE(-> hall)}. Since done {TURNS_SINCE(-> done)}.
-> END
