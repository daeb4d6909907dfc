(change background to office)
Rain beat against the window of the office.
The kettle clicked off.
Corwin_calm: You came at last.
Corwin_angry: Have you met [person id="Bellmore"]my neighbour[/person]?
(play sound door)
(change music to night)
(disable clue knife)
(open url site)
(fade to black x)
(fade from black x)
You: I have.
You_sad: More than once.
[attribute]Sharp eye +10[/attribute]
Bellmore: What do you want to know about the [clue id="knife"]knife[/clue]?
* [Ask about the knife]
  You: Where were you last night?
* [Leave]
  You: Nothing. Goodbye.
- The rain stopped.
-> END
