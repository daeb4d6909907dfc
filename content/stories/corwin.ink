(change background to pool)
(change music to tension)
(play sound rain)
The pool lies behind the house like a long green mirror, stippled with rain.
Stone flags. Iron chairs. A striped changing hut. A line of police tape tied to a drainpipe and an urn.
A man in a belted raincoat stands at the deep end, writing in a notebook under the brim of his hat.
He hears you on the steps and does not look up.
Corwin: The holiday detective. The butler said you'd come. Butlers. They read too much.
He closes the notebook with a snap and looks at you at last. Fifties, lean, a face like a shut door.
Corwin: Detective Inspector Corwin. County CID. And you're not anything, are you. Officially.

* [Be polite. Offer to help.]
    ~ corwin_respect += 1
    You: Officially, no. Unofficially, I'd like to help if I can. I won't get in your way.
    Corwin: Everyone who says that gets in my way. But fine. You're polite. It's a start.
* [Needle him about the quick verdict.]
    ~ corwin_respect -= 1
    You: Accidental death by eight o'clock. That's brisk work, Inspector.
    Corwin_angry: It's called efficiency. You'd know it if you'd ever been paid by the hour.
    He jabs the notebook at the water.
    Corwin: Old man, wet stones, a bang on the head. I don't need a crystal ball.
-
You: Can you tell me what you found?
Corwin: I can. Whether I should is another matter.
He sighs, the sigh of a man who has decided that talking will get rid of you faster than not talking.
Corwin: Body face down, here, three feet from the steps. Fully dressed. Bruise above the left ear.
Corwin: Doctor says drowned. Time of death between eleven and one. Water in the lungs. Simple.
He points at the edge of the pool with his pencil. The stone there is green and slick.
Corwin: He comes down for his nightly paddle. Slips. Cracks his head on the edge. Goes in. Sad. Simple.

* [Look at the stone edge.]
    You crouch at the edge. The slime is thick and unbroken. No scrape, no smear, no mark of a heel.
    You: If he slipped here, Inspector, he didn't leave much of a trace.
    Corwin: It rained all night. Rain washes.
    You: Rain washes blood. It doesn't grow moss back.
    Corwin_angry: Are you a botanist as well?
* [Look at the water.]
    You look down into the pool. It is clear, cold and very clean. You can see every tile on the bottom.
    A leaf or two. A drowned moth. Nothing else.
    You: It's clean, this pool. Someone looks after it.
    Corwin: The groundsman. He was the one who found him. Pulled him halfway out, the fool, before anyone told him not to.
-
(play sound footsteps)
Corwin walks you along the side of the pool to the changing hut. He moves quickly, as if the place insults him.
Corwin: I'll tell you why I'm in a hurry, since you're dying to ask. I've two burglaries in Harrowby and a dead pig on the bypass.
Corwin: A rich old man who falls in his own pool is a tragedy. It's not a mystery. There's a difference.

* [Ask who found the body.]
    You: The groundsman who found him. Where is he?
* [Ask who else is in the house.]
    You: Who was in the house last night?
    Corwin: The widow, the nephew, some girl who catalogues his books, the butler, the cook. All in bed, all asleep, all devastated.
    Corwin: You'll want the groundsman first, I expect. He found him.
-
Corwin: [person id="Dunstan"]Dunstan[/person]. Lives in the cottage by the boathouse. Says about four words a day, and two of those are aye.
Corwin: He's down by the boathouse, last I saw him. Staring at the water like it owes him money.
He looks at you properly for the first time. There is something watchful in it you did not expect.
Corwin: Look. The family's had a shock. Lady Ashcombe especially. I don't want her upset by amateurs.
{corwin_respect > 0:
    Corwin: You seem like you've got some sense. Use it.
- else:
    Corwin_angry: And I don't want you upsetting me, either. You're well on the way.
}
You: I only want to look, Inspector.
Corwin: Everybody only wants to look. Go on, then. Look. Bring me something better than a feeling and I'll listen.
He turns back to the pool. You hear him mutter something about holidays.
[attribute]Met the inspector +5[/attribute]
(play sound rain)
The rain thickens. Down the long lawn, at the edge of the mere, a figure in oilskins stands by the boathouse.
<end_of_story>
-> END

INCLUDE include/globals.ink
