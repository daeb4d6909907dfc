// Nested multi-line conditionals with choices, alternatives inside branches, else-if with functions.
VAR a = 1
VAR b = "x"
-> top
=== top ===
{
- a == 1 and b == "x":
    First branch {&one|two}.
    {
    - is_odd(a): Odd.
    - else: Even.
    }
- a == 2:
    Second branch.
    * [Inside second] Inside.
        -> next
- else:
    Else branch {a}.
}
~ a++
{a < 4:
    -> top
}
-> next
=== next ===
{a > 2:
    {b:
    - "x": Bee is x.
    - "y": Bee is y.
    - else: Bee other.
    }
- else:
    Small.
}
-> END
=== function is_odd(n) ===
~ return n % 2 == 1
