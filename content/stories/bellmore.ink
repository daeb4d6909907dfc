(change background to manor_hall)
(change music to mystery)
(play sound clock_chime)
The clock in the hall strikes nine. The sound goes on and on up the stairwell.
Bellmore leads you past a suit of armour and a great many dead Ashcombes in oil paint.
He stops at a side table where a tray waits. A silver pot. Two cups. He had expected you to say yes.
Bellmore: Coffee? I made it myself. Mrs Marla is not herself this morning.

* [Accept the coffee gratefully.]
    ~ took_coffee = true
    You: Please. I've been up since the phone rang.
    He pours. His hand is perfectly steady. You notice that, because his eyes are not.
    You sip. He was right. It is not good coffee. It is very hot.
    Bellmore_happy: Sir Gideon always said I make coffee the way the Navy makes it. He meant it kindly.
* [Decline the coffee. Get to the point.]
    You: Thank you, no. Let's not waste your morning.
    He sets the pot down without a sound. If he is offended, he is too well trained to let it show.
    Bellmore: As you wish. Though I would observe that there will be a great deal of morning.
-
(play sound footsteps)
Somewhere upstairs a door closes. Feet cross a landing. Nobody comes down.
You: Mr Bellmore.

* [Ask why he called you and not the family's friends.]
    You: Why me? There must be friends of the family. Lawyers. A bishop or two.
    Bellmore: The family's friends will say what the family wishes to hear. The lawyers will bill for it.
    Bellmore: And the bishop is in Madeira.
    Bellmore: You, if you will forgive me, are not anybody's friend. You are merely here. That is a great advantage.
* [Ask why he called you at all.]
    You: Why call anyone? The police have been.
    Bellmore: Because I laid out his towel at a quarter to eleven, as I have done every night since 1994.
    Bellmore: And because I have never once known him to go into that water in his clothes.
    Bellmore: I am a butler. I notice when things are not where they should be. Sir Gideon was not where he should be.
-
He looks at the portrait above the fireplace. A big man with a big jaw, painted in a hurry by someone frightened of him.
Bellmore_sad: That is him. At sixty. He did not care for it. He said it made him look honest.

* [Ask how Sir Gideon seemed last night.]
    You: How was he last night? His mood?
    Bellmore: It was his birthday. Seventy-two. There was a dinner. The family.
    Bellmore: He was in an odd humour. Cheerful. I had not seen him cheerful for some years.
    Bellmore: At the end of dinner he said he would see his solicitor on Monday. To put right an old wrong, he said.
    You: How did the family take that?
    Bellmore: The way families take the word solicitor. Nobody finished the pudding.
* [Ask whether Sir Gideon was unhappy.]
    You: Was he unhappy? Ill? Drinking?
    Bellmore_angry: He was not a man who would drown himself, if that is your meaning.
    He catches himself. Smooths his waistcoat.
    Bellmore: Forgive me. No. If anything he was happier than I had known him. He said something at dinner.
    Bellmore: That he would go to his solicitor on Monday, to put right an old wrong. He looked almost young, saying it.
-
You: An old wrong. Do you know what he meant?
Bellmore: I do not. I have been wondering it since six o'clock this morning.

* [Ask what the inspector thinks happened.]
    You: What does the inspector say happened?
    Bellmore: That Sir Gideon went down for his swim, slipped on the wet stone, struck his head and drowned.
    Bellmore: There is a bruise above his ear. The doctor agreed it would do.
    You: Would do?
    Bellmore: The doctor's phrase. He had been called from his breakfast. So had the inspector.
* [Ask whether it could really have been an accident.]
    You: You don't believe it was an accident. But could it have been?
    Bellmore: Old men fall, I am aware. I am an old man. I fall with some regularity.
    Bellmore: But an old man who falls into a pool on his way to swim is wearing his bathing costume.
    Bellmore: Sir Gideon was wearing his grey flannels, his cardigan and one slipper.
    You: One slipper?
    Bellmore: The other has not been found. I have looked.
-
(play sound rain)
Rain gusts against the long windows. Far below the lawn, the mere has gone the colour of slate.

* [Ask where the inspector is now.]
    You: Where's the inspector now?
    Bellmore: Still at the pool, I believe, with his notebook and his conclusions.
    Bellmore: Detective Inspector [person id="Corwin"]Corwin[/person]. From the county. He does not care to be kept waiting.
* [Ask where Sir Gideon is now.]
    You: Where is Sir Gideon now?
    Bellmore_sad: They have taken him into the pool house, out of the rain. The ambulance is coming from Harrowby.
    Bellmore: The inspector is with him. Detective Inspector [person id="Corwin"]Corwin[/person]. He is the man you must satisfy.
-
You: Then I'd better meet him.
Bellmore: One moment. There is something I ought to give you before I lose my nerve.
He takes a folded handkerchief from his breast pocket and opens it on his palm.
(play sound paper_rustle)
Inside is a gold wristwatch on a worn leather strap. The glass is fogged. A bead of water sits under it, trembling.
Bellmore: I took it from his wrist when we lifted him. Before the inspector arrived. I do not entirely know why.
Bellmore: It is not waterproof. He took it off every night, on the bench by the pool, before he swam.
Bellmore: Every night. Thirty years. It was on his wrist this morning.
You turn it to the light. The hands have stopped at eleven forty-two.
This is [clue id="stopped_watch"]Sir Gideon's stopped watch[/clue]. It stopped when it went into the water.
You: Mr Bellmore, you've tampered with evidence.
Bellmore_surprised: Have I? I suppose I have. I have never done anything of the kind before.
Bellmore: You had better take it to the inspector, then. He may find it less interesting than you do.
{took_coffee:
    He takes your empty cup, and for a moment looks almost comforted by the small routine of it.
- else:
    He pours himself the coffee you refused and drinks it standing, in one swallow, like medicine.
}
{Coins >= 10:
    You: I'll need to be paid, you know. Eventually.
    Bellmore: Sir Gideon left me something in his will. I intend to spend it on you, if necessary.
- else:
    You: I'll warn you, I'm not cheap. My purse is thin enough already.
    Bellmore: Sir Gideon left me something in his will. I intend to spend it on you, if necessary.
}
[attribute]Bellmore's trust +10[/attribute]
Bellmore: The pool is through the garden door and along the terrace. Mind the steps. They are slippery.
Bellmore_sad: Everyone keeps saying so this morning.
<end_of_story>
-> END

INCLUDE include/globals.ink
