VAR d = 0
Before.
Result {10 / d}.
-> END
