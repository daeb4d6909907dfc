// Sequences, cycles, shuffles and once-only alternatives, nested and in loops.
VAR n = 0
-> loop
=== loop ===
~ n++
Visit {n}: {stopping: first|second|{&cyc a|cyc b}} / {&one|two|three} / {!once a|once b} / {~sh x|sh y|sh z}.
Nested {a {&b|c}|d {~e|f|g}|h}.
{shuffle:
- Block one {n}.
- Block two.
- Block three {cycle: p|q}.
}
{once:
- Only once text.
- Also once.
}
{cycle:
- Cycle one.
- Cycle two.
}
{shuffle once:
- Once shuffle A.
- Once shuffle B.
}
{shuffle stopping:
- Stop shuffle 1.
- Stop shuffle 2.
- Stop shuffle last.
}
Empty items [{|x||y}].
{n < 6:
  + [Again {n}] -> loop
}
* [Stop] -> END
- -> END
