(change background to office)
Bellmore: Line 1, rain kept on against the tall windows while the lamps of the street flickered and.
You: Line 2, kept on against the tall windows while the lamps of the street flickered and somebody downstairs dropped a cup that rolled across.
Line 3, on against the tall windows while the lamps of the street flickered.
Corwin: Line 4, against the tall windows while the lamps of the street flickered and somebody downstairs dropped a cup that rolled.
Bellmore: Line 5, the tall windows while the lamps of the street.
You: Line 6, tall windows while the lamps of the street flickered and somebody downstairs dropped a cup that.
Line 7, windows while the lamps of the street flickered and somebody downstairs dropped a cup that rolled across the boards the rain kept on.
Corwin: Line 8, while the lamps of the street flickered and somebody downstairs dropped a cup.
Bellmore: Line 9, the lamps of the street flickered and somebody downstairs dropped a cup that rolled across the boards the rain kept.
You: Line 10, lamps of the street flickered and somebody downstairs dropped a.
Line 11, of the street flickered and somebody downstairs dropped a cup that rolled across the boards the rain.
Corwin: Line 12, the street flickered and somebody downstairs dropped a cup that rolled across the boards the rain kept on against the tall windows while the.
Bellmore: Line 13, street flickered and somebody downstairs dropped a cup that rolled across the boards the.
You: Line 14, flickered and somebody downstairs dropped a cup that rolled across the boards the rain kept on against the tall windows while.
Line 15, and somebody downstairs dropped a cup that rolled across the boards.
Corwin: Line 16, somebody downstairs dropped a cup that rolled across the boards the rain kept on against the tall windows.
Bellmore: Line 17, downstairs dropped a cup that rolled across the.
You: Line 18, dropped a cup that rolled across the boards the rain kept on against the tall.
Line 19, a cup that rolled across the boards the rain kept on against the tall windows while the lamps of the street flickered.
Corwin: Line 20, cup that rolled across the boards the rain kept on against the.
* [Press him on the letter]
  You: Tell me about the letter.
* [Let it go]
  You: Never mind.
- The clock struck nine.
Bellmore: Line 21, that rolled across the boards the rain kept on against the tall windows while the lamps of the street.
You: Line 22, rolled across the boards the rain kept on against.
Line 23, across the boards the rain kept on against the tall windows while the lamps of the.
Corwin: Line 24, the boards the rain kept on against the tall windows while the lamps of the street flickered and somebody downstairs dropped a cup.
Bellmore: Line 25, boards the rain kept on against the tall windows while the lamps of.
You: Line 26, the rain kept on against the tall windows while the lamps of the street flickered and somebody downstairs dropped a.
Line 27, rain kept on against the tall windows while the lamps.
Corwin: Line 28, kept on against the tall windows while the lamps of the street flickered and somebody downstairs dropped.
Bellmore: Line 29, on against the tall windows while the lamps of the street flickered and somebody downstairs dropped a cup that rolled across the boards the.
You: Line 30, against the tall windows while the lamps of the street flickered and somebody downstairs.
Line 31, the tall windows while the lamps of the street flickered and somebody downstairs dropped a cup that rolled across the boards.
Corwin: Line 32, tall windows while the lamps of the street flickered and somebody.
Bellmore: Line 33, windows while the lamps of the street flickered and somebody downstairs dropped a cup that rolled across the.
You: Line 34, while the lamps of the street flickered and.
Line 35, the lamps of the street flickered and somebody downstairs dropped a cup that rolled across.
Corwin: Line 36, lamps of the street flickered and somebody downstairs dropped a cup that rolled across the boards the rain kept on against the.
Bellmore: Line 37, of the street flickered and somebody downstairs dropped a cup that rolled.
You: Line 38, the street flickered and somebody downstairs dropped a cup that rolled across the boards the rain kept on against.
Line 39, street flickered and somebody downstairs dropped a cup that.
Corwin: Line 40, flickered and somebody downstairs dropped a cup that rolled across the boards the rain kept on.
-> END
