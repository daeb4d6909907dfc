Before the lock.
(puzzle lock)
* [Only way]
  Through.
- Done.
-> END
