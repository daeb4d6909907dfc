// Dynamic tags built from functions, variables and alternatives; tags inside conditionals and sequences.
VAR mood = 2
-> loop
=== loop ===
Line {loop}. #visit_{loop} #{name(mood)} #{&odd|even}
{mood > 1:
    In condition. #cond_tag
- else:
    Else. #else_tag
}
{&First|Second} alt line. # alt {loop}
#   spaced   tag   
Spaced tag above.
Tag with {mood} inline # count {mood * 2} done
~ mood--
+ {loop < 3} [Again #{name(loop)}] -> loop
+ [Stop #stop_{mood}] -> END
=== function name(n) ===
{n:
- 1: ~ return "one"
- 2: ~ return "two"
}
~ return "other"
