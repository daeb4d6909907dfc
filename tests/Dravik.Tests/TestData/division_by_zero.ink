VAR zero = 0
The clerk counts the coins.
The share is {10 / zero}.
The clerk shrugs.
-> END
