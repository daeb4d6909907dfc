(change background to manor_hall_dark)
(change music to tension)
(play sound thunder)
Bellmore listens to you in the dark hall with his hands folded, as if you were reading him a menu.
When you have finished he is silent for a while.
Bellmore: You are asking me to let you into a guest's room. Without her knowledge. In a house of mourning.
You: Yes.
Bellmore: I have done a great many things in forty-one years. I have never done that.
He reaches into his waistcoat and draws out a ring of keys, and picks one without looking.
Bellmore: Miss Marsh is in the library with her cards. She generally stays until ten. We have perhaps half an hour.

* [Thank him. Tell him you'll take the blame.]
    You: If anyone asks, I stole the key. You were asleep.
    Bellmore: I am never asleep. Nobody would believe it. But thank you.
* [Ask him to keep watch on the stairs.]
    You: Will you watch the stairs?
    Bellmore: I have been watching stairs since before you were born. Go.
-
(fade background to guest_room)
(play sound door_creak)
The Blue Room, at the end of the east passage. Small, neat, cold. The bed made tight as a drum. A single lamp.
Everything is in its place. Hairbrush parallel to the mirror. Shoes in a row under the chair, toes to the wall.
One pair is missing from the row. You find them on the sill of the open window, drying. Still dark with damp.
On the dressing table, propped against the mirror, a bronze medal on a dark blue ribbon. Crossed oars.
You turn it over. First Boat. College Regatta. T. Marsh, stroke.
You: Stroke. She set the pace for the whole crew.
Bellmore, from the doorway, very low.
{knows_lake:
    Bellmore: A young woman who could row a racing boat could push a trolley up a lawn.
- else:
    Bellmore: A young woman who could row a racing boat would not be afraid of the mere at night.
}

* [Search the writing case on the desk.]
    You open the leather writing case on the desk. Pens. Index cards. Sheets of the cream library paper with the griffin watermark.
    And under the blotter, a flat envelope, soft with age, tied with a bit of faded ribbon.
* [Search the drawers.]
    The drawers hold cardigans folded in squares, stockings rolled in pairs, a sponge bag. Nothing.
    Then you try the writing case on the desk. Under the blotter, a flat old envelope tied with a faded ribbon.
-
(change music to discovery)
(play sound paper_rustle)
Inside the envelope are letters. Seven or eight, in a big slanting man's hand, on heavy paper.
You know the hand. It is on the index cards downstairs, corrected in the margins. Norwegian harbours.
My dear H. My darling Helen. Helen, forgive me for last night.
And at the bottom of the envelope, a photograph.
A square colour snapshot, faded to ambers and greens.
A young woman on the end of a wooden jetty, laughing into the sun, holding a baby on her hip.
Behind her, the boathouse. This boathouse. Its doors. Its green slates.
You turn the photograph over. On the back, in pencil, in a round young hand.
Helen and Tamsin. The jetty. June.
This is [clue id="old_photograph"]the old photograph of Helen and Tamsin on the jetty[/clue].
Bellmore has come into the room without your hearing him. He takes the photograph from your fingers, gently, and holds it to the lamp.
Bellmore_sad: Helen.
Bellmore: That is the child. That is the baby. Tamsin. She was called Tamsin.
Bellmore: She has been living in this house for eight months. Serving at his table. Reading his letters.
Bellmore_angry: And I never saw it. Forty-one years of seeing everything, and I never saw it.
You: None of us did.

* [Put everything back exactly as it was.]
    You put the letters back in their envelope, the ribbon in its bow, the envelope under the blotter, the case shut.
    The medal against the mirror at the same angle. She counts things. She would know.
    You keep only the photograph.
* [Take the letters as well as the photograph.]
    ~ tamsin_suspicion += 1
    You take the envelope whole. Letters and photograph together. Evidence.
    Bellmore watches you tuck it into your coat and says nothing. His silence has an opinion.
    She will know they are gone the moment she opens the case. You have perhaps until ten.
-
(play sound footsteps)
Footsteps on the stairs. Light, quick. Bellmore's head turns like an old dog's.
Bellmore: The back stairs. Now. I will delay her with a question about the linen. I am very boring about linen.
(fade background to manor_hall_dark)
You go down the back stairs in the dark with the photograph against your chest.
Behind you, Bellmore's voice, calm and endless, asking about pillowcases.
(disable clue rowing_medal)
[attribute]The photograph +20[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
