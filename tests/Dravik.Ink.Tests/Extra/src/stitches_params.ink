// Stitches with parameters, local diverts, stitch visit counts, entry stitch, TURNS_SINCE of stitches.
-> house
=== house ===
= hall
Hall {hall} {house}.
* [Room 1] -> room(1)
* [Room 2] -> room(2)
+ [Attic] -> attic.top
+ {room > 1} [Out] -> outside
= room(k)
Room {k}, room visits {room}, since hall {TURNS_SINCE(-> hall)}.
-> hall
=== attic ===
= top
Attic top {top} house {house}.
-> house.hall
=== outside ===
Outside. Hall {house.hall} room {house.room} top {attic.top} attic {attic}.
-> END
