Lamps burned low in the hall.
(fade background to hall_dark)
The hall was dark now.
(premium chapter gold_room)
After the offer.
(puzzle lock)
* [Skip the lock] The lock stays shut.
* [Pick the lock] The lock clicks open.
- Done.
-> END
