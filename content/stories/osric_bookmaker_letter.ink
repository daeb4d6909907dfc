(change background to garden)
(change music to mystery)
You find Osric in the walled garden, sitting on the rim of a dry fountain, smoking and looking at nothing.
The rain has stopped. Everything drips. A stone cherub holds an empty shell over his head.
You hold up the pink letter.
You: Let's talk about this properly.
Osric: Must we? I was enjoying being miserable in a picturesque way.

* [Tell him the inspector will find out anyway.]
    You: Corwin will turn up this letter whether I show him or not. It's better coming from you.
    Osric: You really think so? I've found that very little is better coming from me.
* [Promise to keep it quiet if he's honest.]
    ~ osric_liked = true
    You: If you're straight with me, I'll keep your debts to myself as long as I can.
    Osric_surprised: Will you? That's unexpectedly decent.
    He looks at you sideways.
    Osric: Are you being decent or clever?
    You: Both, I hope.
-
Osric: All right. The whole shabby story. Forty-one thousand pounds. Most of it the Derby. The rest, vanity.
Osric: The gentleman in Harrowby wants it by the thirtieth. The gentleman's friend has suggested what he'll do to my hands if it's not.
Osric: My uncle has paid my debts three times. Last night he said no. And then he died, and now I'm rich. Or will be.
He laughs, without any pleasure.
Osric_sad: You couldn't write it better. If I were the inspector I'd arrest me.
You: Unless you really were at the pub.
Osric: Oh, I really was at the pub.

* [Ask him to prove it.]
    You: Can you prove it?
    Osric: Better than that. I can show you.
* [Ask what time he left.]
    You: What time did you leave the Crooked Oar?
    Osric: When Peg threw me out. She's the barmaid. Formidable. She throws everyone out at midnight.
    Osric: Actually, I can show you.
-
(play sound paper_rustle)
He rummages in his dinner jacket, in the trousers, in the jacket again, and produces a small curled slip of paper.
Osric: I keep everything. My tailor says it's my only virtue.
A bar bill from the Crooked Oar. Three large brandies, four pints, something called a Wenmere Sling. Signed O. Ashcombe, in a wavering hand.
The inn's tankard stamp, and the till time in purple ink. 23:55.
This is [clue id="inn_receipt"]Osric's bar bill from the Crooked Oar[/clue], stamped five to midnight.
You: Sir Gideon's watch stopped at eleven forty-two.
Osric_surprised: Did it? Did it really?
For a second he looks almost sick with relief. Then he hides it under a grin.
Osric: Then unless I can be in two places four miles apart, I'm a free man. Well. A poor free man. A rich poor free man.
You: A bill is a bill. Anyone could have paid it.
Osric: In my handwriting? With my spelling? Nobody else spells Ashcombe with a K after two Slings.
You look. He does, in fact, seem to have put a K in it.

* [Ask who can confirm he was there.]
    You: Who can swear to it?
    Osric: Peg. Half the darts team. The man with the dog. Peg especially. She'll tell you I was a disgrace, in detail.
    Osric: She's Marla's sister, you know. Ask Marla. She'll have heard all about it by now. They telephone each other every night.
* [Ask about the drive home.]
    You: And the drive home?
    Osric: Twenty minutes with my eyes open, thirty with them shut. I got in about half past twelve, through the scullery.
    He stops, frowning, as if something has come back to him and then gone again.
    Osric: There was someone about, I think. Or I dreamed it. I'd had a Sling. Ask me when I'm sober. Next week.
    Osric: Ask Marla about the pub. Her sister Peg serves there. They telephone each other every night.
-
{Coins >= 25:
    You: You know, the sensible thing would be to sell the car.
    Osric: Sell the car? I'd sooner sell Bellmore.
- else:
    You: You might start by selling that car.
    Osric: Heresy. The car is the only thing in my life that runs properly.
}
{osric_liked:
    Osric: Thank you, by the way. For not looking at me as though I'd already done it.
    [attribute]Osric's confidence +15[/attribute]
- else:
    Osric: Go on, then. Check my alibi. I'd check it, if I were you. I'd check everything I ever said.
    [attribute]The heir's alibi +10[/attribute]
}
He flicks his cigarette into the dry fountain, where it lies smoking beside a dead leaf.
<end_of_story>
-> END

INCLUDE include/globals.ink
