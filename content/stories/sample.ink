(change background to manor_hall)
(change music to mystery)
Rain drums on the tall windows of the Hall.
The air smells of wax, wet wool and something burnt.
Bellmore: Good evening. I rang you this morning, if you recall.
Bellmore_sad: The master was found in the pool at dawn. The house has hardly spoken since.
You: I'll need to speak with everyone under this roof.
Bellmore_surprised: Everyone? Then I should venture you begin with [person id="Corwin"]the Inspector[/person]. He is waiting in the study.
(play sound clock_chime)
The clock in the corner strikes nine.
* [Ask who found the body]
  You: Who found him?
  Bellmore_sad: I did. The lamps by the water were still lit.
* [Ask about the burnt smell]
  You: Something was burnt in here tonight.
  Bellmore_angry: Only the fire, I assure you. I keep this house properly.
- Bellmore: I have laid the [clue id="guest_ledger"]guest ledger[/clue] on the table for you.
[attribute]Sharp eyes +5[/attribute]
You_happy: Thank you, Bellmore. That will do for tonight.
The butler bows and leaves you alone with the rain.
-> END
