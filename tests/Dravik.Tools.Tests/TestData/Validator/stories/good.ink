(change background to Room_dark)
(change music to theme)
(play sound click)
Corwin_angry: Have you met [person id="Bellmore"]my neighbour[/person]?
You: Not yet.
* [Ask about the knife]
  Corwin: It was [clue id="knife"]on the table[/clue].
  [attribute]Sharp eye +10[/attribute]
* [Leave]
  (disable clue knife)
-
(open url site)
<end_of_story>
-> END
