// Switch blocks, else-if chains, conditions on strings and lists, nested conditionals.
LIST Weather = sunny, rainy, snowy
VAR w = rainy
VAR x = 2
{ x:
- 1: One.
- 2: Two.
- else: Many.
}
{ w:
- sunny: Sun.
- rainy: Rain.
  { x > 1:
    Heavy rain.
  - else:
    Light rain.
  }
- snowy: Snow.
}
{
- x == 0: Zero.
- x < 2: Small.
- x < 5: Medium.
- else: Large.
}
{ "b":
- "a": A.
- "b": B.
}
{ x > 1 and w == rainy:
    Both true.
    { w != sunny:
        Not sunny either.
    }
- else:
    Not both.
}
{ x == 3:
    Three.
- else:
    Not three.
}
Inline {x == 2: yes} [{x == 3: no}] {x: truthy|falsy} {not x: a|b}.
{x > 1: {w == rainy: wet|dry}|small}
{x:
- 2:
  * [Switch choice] Picked in switch.
    -> after_switch
  * [Other] Other in switch.
    -> after_switch
}
- (after_switch) Gather after switch.
~ x = 9
{ x:
- 1: One.
- else: Else {x}.
}
-> END
