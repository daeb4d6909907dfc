(change background to library_dark)
(change music to tension)
(play sound thunder)
The storm has arrived. Rain sheets down the library windows.
Osric has lit the fire at last and is sitting on the hearthrug in front of it, like a boy.
{osric_cleared:
    Osric: Ah. My liberator. Marla says Peg says I'm in the clear. I've never been in the clear before. It's very draughty.
- else:
    Osric: Back again. Come to measure my neck?
}
You crouch down beside him and hold the scorched corner of paper to the firelight.
You: Someone left this on your uncle's desk last night. He tried to burn it.
Osric reads it. His lips move on the word Helen.
Osric: Who on earth is Helen?

* [Tell him about Helen Marsh.]
    {knows_helen:
        You tell him. The secretary. The boat. The storm. The baby sent away.
        He listens without a single joke. When you finish he looks at the fire for a long time.
        Osric_sad: Good God. All those years. And I thought he was just a miserable old devil by nature.
    - else:
        You: Someone from his past. I'm still finding out.
        Osric: Uncle Gideon had a past? I assumed he was issued fully formed, in a suit, by the Admiralty.
    }
* [Ask him to look at the paper, not the words.]
    You: Never mind Helen for now. Look at the paper itself.
-
Osric takes the scrap from you and rubs it between finger and thumb. He holds it up against the firelight, and his face changes.
Osric: Well, well. Look there.
In the firelight, faint inside the cream paper, you can see part of a watermark. A griffin. Half a griffin, with its nose knocked off.
Osric: That's the old library paper. The griffin off the gateposts. Great-grandfather had reams of it printed in about 1920.
Osric: Boxes and boxes of it. In that cupboard. Nobody's used it for fifty years.
He points across the room to a tall cupboard beside Tamsin's long table.
Osric: Nobody except our archivist. She writes everything on it. Notes, labels, her letters. She says it's a crime to waste good rag paper.

* [Ask if he recognises the handwriting.]
    You: And the hand? Do you know the handwriting?
    Osric: Neat. Small. Upright. Like a row of little soldiers.
    He doesn't say the name. He looks across at the long table under the green lamp, at the fans of index cards in their tiny upright letters.
    Osric_surprised: Oh.
    ~ tamsin_suspicion += 1
* [Ask if anyone else could have got at the cupboard.]
    You: Could anyone else have taken a sheet?
    Osric: Anybody in the house, I suppose. It isn't locked. Nothing in this house is locked except the cellar and my uncle's heart.
    Osric: But nobody else would think to. You'd have to know it was there.
-
You: Osric. When you came in last night. Half past twelve, through the scullery. Tell me exactly.
He frowns into the fire.
Osric: I've been trying to remember. I was very drunk. I came in the back way, so Bellmore wouldn't see. Bellmore always sees.
Osric: And there was someone at the scullery sink. With the tap running. Washing something.
Osric: Shoes. I think. And the hem of a skirt, pulled up over the sink. Mud everywhere. Green stuff.
You: Who?
~ saw_scullery = true
Osric: Tamsin. Miss Marsh. She jumped a mile. Said she'd gone out to look at the stars and slipped on the lawn.
Osric_sad: I said something stupid and charming, I expect. She laughed. I went up to bed. I didn't think about it again until this minute.
You: Were there stars last night?
Osric: There were, actually. Until the rain at two. It was a lovely night.

* [Ask what else he knows about her.]
    You: What else do you know about her? Anything.
    Osric: Not much. She's clever. Cambridge, I think. She rowed for her college.
    Osric: I tried to flirt with her in April. Disaster.
    Osric: She showed me a [clue id="rowing_medal"]rowing medal[/clue] to shut me up. Keeps it on her dressing table.
    Osric: She said she grew up by water. She said it like a threat. I thought she was being funny.
* [Ask whether she's strong.]
    You: Is she strong?
    Osric: Strong? She carried three boxes of ledgers up that ladder at once, the day she arrived. I was carrying one and died.
    Osric: She rowed at Cambridge. There's a [clue id="rowing_medal"]rowing medal[/clue] on her dressing table.
    Osric: I saw it when I was snooping. Don't ask why I was snooping.
-
He gives you back the scrap of paper. His hand isn't quite steady.
Osric: I liked her, you know. I still do, I think. Isn't that ridiculous?
Osric: You'll need to look in her room. Bellmore has the keys to everything. Bellmore is the keys to everything.
{osric_liked:
    Osric: Be careful. I know that's a strange thing for me to say. Be careful anyway.
}
[attribute]The watermark +20[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
