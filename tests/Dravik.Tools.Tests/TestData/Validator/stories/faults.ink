Corwin: Meet [person id="Nobody"]him[/person].
I found [clue id="nothing"]it[/clue].
(change background to nowhere)
Stranger: Hello.
(play sound bang)
(change music to polka)
(open url nowhere)
(premium chapter missing)
(puzzle missing)
Corwin:hello there
(fade to black)
(disable clue ghost)
<end_of_story>
-> END
