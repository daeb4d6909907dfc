(change background to manor_hall)
(change music to tension)
(play sound phone_ring)
You find Corwin in the hall, at the telephone table, the receiver clamped to his ear. He waves you to wait.
Corwin: Yes. Yes. Say that again. Slowly. I'm writing it down.
He writes. His pencil stops. Starts. Stops.
Corwin: And you're certain. No, I'm not doubting you, Harris, I'm doubting the world. Thank you.
He puts the receiver down very gently, as if it might go off.
You set the wet slipper on the polished table in front of him. It leaves a dark ring.
You: From under the boathouse jetty. It was caught in the weed, just where the weed in his hair grows.
Corwin_surprised: Under the jetty.

* [Tell him about the trolley tracks.]
    {tracks_read:
        You: And the boat trolley was taken out last night. Loaded at the jetty, wheeled up to the pool by someone light, wheeled back empty.
        You: I read the tracks myself. Dunstan agrees with every word.
        ~ corwin_respect += 1
        Corwin: You read tracks. Of course you do.
        But he writes it down. All of it.
    - else:
        You: And the boat trolley was taken out last night. Dunstan says it went up the lawn loaded and came back empty.
        Corwin: Dunstan says. Dunstan who found the body. Dunstan whose trolley it is.
        You: Dunstan who could have said nothing and didn't.
        He grunts, and writes it down.
    }
* [Let the slipper speak for itself.]
    You say nothing. You let him look at it.
    He looks at it a long time. The dark water spreads on the wood.
-
Corwin: That was the pathologist. In Harrowby. I asked him to rush it. He doesn't rush.
Corwin: Water in the lungs. Fresh water, not treated. Full of the same green muck. Diatoms, he says. Little lake creatures.
Corwin: Sir Gideon Ashcombe did not drown in his swimming pool. He drowned in the mere.
You: And someone put him in the pool after.
Corwin: And someone put him in the pool after. Yes. Thank you. I can hear.
He sits down heavily on the hall chair. For a moment he looks older than Bellmore.
Corwin_sad: There's more. Something in his blood. A sedative. Not much. Enough to make an old man slow and stupid on a wet jetty.

* [Ask what kind of sedative.]
    You: What kind?
    Corwin: Old-fashioned stuff. The kind of powder doctors give out for sleeping, in little paper twists. Half the county takes it.
    Corwin: He'd had it in the last two or three hours before he died. In something warm, probably. It's bitter.
* [Ask whether he could have taken it himself.]
    You: Could he have taken it himself? To sleep?
    Corwin: Then walked a quarter of a mile to the lake in his slippers, at night, drugged? And drowned? And walked back up to the pool?
    You: No.
    Corwin: No.
-
He takes a long breath and lets it out.
~ murder_inquiry = true
Corwin: All right. This is a murder inquiry. As of now. I'll ring the Chief Constable. He'll love it. It's Sunday.
Corwin: I'll have to take statements from the whole house. The nephew. The girl. The staff.
He hesitates. You see him decide something.
Corwin: And [person id="Rosalind"]Lady Ashcombe[/person]. I'll talk to Lady Ashcombe myself.
You: I'd like to talk to her too.
Corwin_angry: She's just lost her husband.
You: So she has. Somebody drugged him and drowned him in his own lake, and she was in the house.
Corwin: So was everybody.

{corwin_respect >= 1:
    He rubs his eyes.
    Corwin: Fine. You've earned that much. Talk to her. Gently. She's... she's not strong.
    Corwin: And you tell me what you find. Everything. We do this together or not at all.
    [attribute]Corwin's partner +15[/attribute]
- else:
    Corwin: I can't stop you. You're a guest of the butler. But I'll be watching, holiday detective.
    Corwin: One wrong word to that woman and I'll have you back in Wenmere with your rods before lunch.
    [attribute]A murder inquiry +10[/attribute]
}
(disable clue wet_slipper)
(play sound clock_chime)
The hall clock strikes eleven. Upstairs, someone is playing the piano, very badly, very softly, the same four bars over and over.
Corwin: That'll be her. She plays when she can't sleep. She hasn't slept.
He says it as if he knows. You file that away.
<end_of_story>
-> END

INCLUDE include/globals.ink
