// Choice texts starting with conditions and alternatives, empty choice text, fallbacks among nested choices.
VAR n = 0
-> loop
=== loop ===
~ n++
+ {n > 1} {n > 2} Both conditions {n}.
+ {n < 3} [n is {n: {n}|zero}] and more.
+ [{~Shuffle one|Shuffle two}] -> loop
* {n > 3} [] Empty text.
* ->
   Fallback at {n}.
   -> END
- After {n}.
{n < 5: -> loop}
-> END
