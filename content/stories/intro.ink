(change background to village_street)
(change music to mystery)
(play sound rain)
Sunday in Wenmere. The sky is so black with rain cloud that the street lamps are still lit.
Rain on the slate roofs, rain on the mere, rain on your holiday.
You came to the Crooked Oar for a week of fishing and nothing else.
Three days in, you have caught two perch and a cold.
(play sound phone_ring)
Down in the bar, the telephone rings. And rings.
The landlady's voice comes up the stairs. A call for you. From the Hall.
You take the receiver in the cold passage behind the bar.
The voice on the line is a man's. Old, careful, every consonant in its place.
He is calling from Ashcombe Hall, he says. He apologises for the hour.
Then he says that Sir Gideon Ashcombe died in the night.
You: I'm sorry to hear it. But I'm not sure why you're telling me.
The voice says that Mr Osric has already telephoned the family's solicitors. Before breakfast.
He lets that sit on the line a moment.

* [Ask who Osric is.]
    You: Mr Osric?
    Sir Gideon's nephew, the voice says. His heir, as matters stand.
    As matters stood, it corrects itself. Quietly.
* [Ask whether Osric is the heir.]
    You: The nephew. The one who inherits?
    The voice does not say yes. It says that Mr Osric is the nearest relation under the present will.
    Which, from a man like this, is a yes with its collar buttoned.
-
You: And he rang the lawyers before breakfast.
Before Sir Gideon had been lifted from the water, the voice says. Yes.
(play sound rain)
You: Lifted from the water?
Sir Gideon was found in the swimming pool at five past six. Face down. Still in his clothes.
The police have been. An inspector from the county. Accidental death, he said, by eight o'clock.

* [Ask how a swimmer drowns in his own pool.]
    You: Was he a swimmer?
    Every night at eleven, for thirty years, the voice says. Twenty lengths. Never nineteen.
    You: And a man who swam every night for thirty years drowned in four feet of water.
    In his clothes, the voice says again. As if you might have missed it. You hadn't.
* [Ask who found him in the pool.]
    You: Who found him?
    The groundsman. He cleans the pool each morning before the house is up.
    You: And he didn't think it looked like an accident?
    The groundsman is not a man who says what he thinks, the voice says. I am afraid I am.
-
You: Forgive me. Who am I speaking to?
Bellmore: Forgive me. I ought to have begun with it. My name is [person id="Bellmore"]Bellmore[/person].
Bellmore: I have been butler at Ashcombe Hall for forty-one years.
You picture him. Tall, grey, standing very straight beside a telephone table, alone in a big hall.
Bellmore: I remember you from Lady Pelham's. The emeralds, two summers ago. She talked of nothing else.
You found them in the bread bin. Lady Pelham had put them there herself, and forgotten.

* [Ask Bellmore what he wants from you.]
    You: Mr Bellmore, what exactly are you asking me to do?
    Bellmore: To come to the Hall. To look. Only to look.
    Bellmore: The inspector is a busy man. He has decided. I should like someone who has not decided.
* [Ask Bellmore whether the police know he is calling.]
    You: Does the inspector know you're ringing me?
    A pause. Long enough to hear the rain on his end of the line too.
    Bellmore: The inspector did not ask me whom I intended to telephone. So I did not tell him.
-
You: I'll come. Give me half an hour.
[attribute]You took the case +5[/attribute]
Bellmore: Thank you. There is coffee. It is not good coffee, but it is hot.
The line clicks. You stand in the passage with the dead receiver in your hand.
(fade to black x)
(change background to village_street_dark)
(fade from black x)
(play sound car_engine)
Your little car coughs its way up the hill out of Wenmere.
Wipers going. The mere below you, grey as pewter, and the long roofs of the Hall above.
(change music to tension)
You pass the gates. Stone griffins on the pillars, both with their noses knocked off long ago.
The drive curves down past the lawn. You see the boathouse at the water's edge. A police car by the terrace.
(fade background to manor_hall)
(play sound door_creak)
The front door opens before you can knock.
A tall man in a black coat, grey at the temples, stands back to let you in out of the rain.
This must be Bellmore. He looks exactly like his voice.
He takes your wet coat as if it were a thing of value.
Bellmore: You are very good to come. If you will follow me, I will explain what I can.
[attribute]Arrived at Ashcombe Hall +5[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
