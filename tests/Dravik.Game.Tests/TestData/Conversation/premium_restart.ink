Before the offer.
(premium chapter gold_room)
(play sound door)
After the offer.
-> END
