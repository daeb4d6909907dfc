// A runtime error in the middle of a line after some output: RANDOM with an empty range.
VAR lo = 5
VAR hi = 1
First line.
Second line.
* [Roll]
  Rolling {RANDOM(lo, hi)} now.
  After.
- -> END
