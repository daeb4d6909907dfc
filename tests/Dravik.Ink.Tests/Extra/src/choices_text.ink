// Choice text with brackets in various positions, interpolation, fallback choices.
VAR name = "Eve"
VAR n = 0
-> menu
=== menu ===
~ n++
* [Only hidden {name}] Output only.
* Visible [hidden] after {n}.
* [Start]Joined right after.
* Before[] after.
* {n > 1} Speak to {name}[.] "Hello," you say.
* Call {name} [loudly {n}]! -> menu
+ {n < 3} [Loop {n}] -> menu
* -> fallback
- (after) Back. {after}
{n < 5: -> menu}
-> END
=== fallback ===
Fallback reached at {n}.
* [Only] Only option.
    -> menu
* ->
    Silent fallback.
    -> END
