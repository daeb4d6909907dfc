The study is quiet.
Corwin_calm: You came at last.
Corwin_calm: It has been a long night, and the rain has not stopped once since the clock in the hall struck nine.
You: I came as soon as I could.
Corwin_angry: Have you met [person id="Bellmore"]my neighbour[/person]?
You: Not yet.
* [Ask about the knife]
  You: Where were you last night?
* [Leave]
  You: Nothing. Goodbye.
- The rain stopped.
The study is quiet.
-> END
