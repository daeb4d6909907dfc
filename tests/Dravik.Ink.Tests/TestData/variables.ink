VAR gold = 10
VAR name = "Ann"
VAR ratio = 0.5
VAR met = false
LIST Mood = calm, (tense), angry
VAR place = -> harbour
Gold {gold}.
~ gold = gold + 5
Now {gold}.
~ gold = gold + 1
Then {gold}.
-> harbour

=== harbour ===
At the harbour with {name}, ratio {ratio}, mood {Mood}, met {met}.
-> END
