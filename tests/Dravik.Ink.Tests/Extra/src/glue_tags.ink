// Glue next to tags and lines with tags split by glue.
Start # t0
<> glued after tag line.
Second <> # t1
third.
Fourth # t2
* [Go] Gone. # t3
- End. # t4
-> END
