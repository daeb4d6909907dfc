// RANDOM and SEED_RANDOM mixed with shuffles and LIST_RANDOM.
LIST Cards = ace, king, queen, jack
{RANDOM(1, 6)} {RANDOM(1, 6)} {RANDOM(-3, 3)} {RANDOM(5, 5)}.
{~a|b|c|d} {LIST_RANDOM(LIST_ALL(Cards))}.
~ SEED_RANDOM(42)
{RANDOM(1, 100)} {RANDOM(1, 100)} {~x|y|z}.
~ SEED_RANDOM(42)
{RANDOM(1, 100)} again.
~ temp k = RANDOM(0, 1000000)
Big {k}.
-> loop
=== loop ===
{loop < 4:
  Roll {RANDOM(1, 20)} {~red|green|blue}.
  + [Roll again] -> loop
}
Done.
-> END
