Before the offer.
(premium chapter gold_room)
* [Go on]
  Went on.
* [Stop]
  Stopped.
- -> END
