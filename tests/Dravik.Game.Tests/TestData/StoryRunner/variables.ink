VAR Coins = 5
VAR Keys = 0
VAR name = "nobody"
VAR ratio = 0.5
VAR flag = false
VAR only_story = 7
Coins {Coins}, Keys {Keys}, name {name}, ratio {ratio}, flag {flag}.
~ Coins = 99
Spent.
-> END
