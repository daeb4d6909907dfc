(change background to manor_hall)
(change music to mystery)
Rain drums on the tall windows of Harrow Manor.
The hall smells of wax, wet wool and something burnt.
Corwin: Good evening. You must be the one the constable sent for.
Corwin_sad: The master was found in the pool this morning. Nobody has said a word since.
You: I'll need to speak with everyone in the house.
Corwin_surprised: Everyone? Then start with [person id="Bellmore"]Mrs Bellmore[/person]. She has not left the library all day.
(play sound clock_chime)
The clock in the corner strikes nine.
* [Ask about the pool]
  You: Who found him?
  Corwin_sad: I did. The lamps by the water were still lit.
* [Ask about the burnt smell]
  You: Something was burnt in here tonight.
  Corwin_angry: Only the fire, I assure you. I keep this house properly.
- Corwin: I have laid out the [clue id="guest_ledger"]guest ledger[/clue] on the table for you.
[attribute]Sharp eyes +5[/attribute]
You_happy: Thank you, Corwin. That will do for tonight.
The butler bows and leaves you alone with the rain.
-> END
