(change background to pool)
(change music to tension)
Corwin is back at the pool, alone, standing at the deep end with his hands in his raincoat pockets. He has been there some time.
You walk up beside him and hold out the cufflink.
You: I think this is yours, Inspector.
He looks at it. He does not take it.
His right hand comes out of his pocket and touches his left cuff, where there is a plain button and no link.
Corwin: Where.
You: The path to the summerhouse.

{rosalind_cleared:
    You: I've spoken to Rosalind. She told me everything. From before eleven to half past twelve.
    Corwin_sad: Did she. Did she now.
    He takes off his hat and holds it, as Dunstan did on the jetty. Rain beads on his grey hair.
    {kept_rosalind_secret:
        You: Nobody else knows. Nobody else needs to, unless it comes to court.
        Corwin_surprised: You kept it back? From the house?
        You: It's your secret and hers. I only need the truth.
        ~ corwin_respect += 1
    }
- else:
    Corwin: You know whose it is, or you wouldn't be giving it to me.
    You: J.C. And Lady Ashcombe calls you Julian.
    He is quiet a long moment.
    Corwin_sad: All right. All right. I was with her. In the summerhouse. From before eleven till gone midnight.
    Corwin: We knew each other. Years ago. Before all this.
    ~ rosalind_cleared = true
}
Corwin: I got here at half past seven this morning and saw him floating there, and I thought...
Corwin: I thought she'd gone back to the house ahead of me and done something mad. She was so angry last night. At him. At herself.
Corwin: So I called it an accident. As fast as I could. Before anyone asked where anyone was.

* [Tell him what he did was wrong.]
    You: You could have let a murderer walk away. To protect someone who didn't need protecting.
    Corwin_angry: You think I don't know that? I've been standing here an hour knowing that.
    He puts his hat back on, hard.
    Corwin: Twenty-six years. Never bent a rule. And the first time I do, it's for this.
* [Tell him you understand.]
    ~ corwin_respect += 1
    You: You thought she was in trouble. You jumped in. People do stupid things for people they love.
    Corwin: Don't be kind to me. I can't stand it today.
    But his face loosens, a little, around the mouth.
-
You: She saw things last night. From the summerhouse. Did you?
Corwin: A torch going down to the water. Half eleven or so. I said it was the groundsman.
Corwin: And later, a shape on the lawn, pushing something. I thought it was some kid from the village, pinching a wheelbarrow. I was...
He clears his throat.
Corwin: I was not at my most observant.
You: Man or woman?
Corwin: Small. That's all I'd swear to. Small, and going hard up the slope, like they'd a deadline.

{corwin_respect >= 2:
    Corwin: Look. You could finish me with this. You know that. One word to the Chief Constable.
    Corwin: You haven't. I won't forget it. Whatever you need. Warrants, cars, men. You ask.
    [attribute]The inspector's honour +20[/attribute]
- else:
    Corwin: I'll have to put myself in the report. Where I was. What I saw. I'll be lucky to keep my warrant card.
    Corwin: But it'll be a true report. For once today.
    [attribute]The inspector's confession +15[/attribute]
}
He takes the cufflink from your hand at last and puts it in his waistcoat pocket, and pats it, once.
{found_slipper:
    Corwin: Tonight. When it's dark. I want to walk it. From the study to the jetty and back up here with that trolley.
    Corwin: Time it. Every step. See what kind of person could do it in the time. You coming?
    (premium chapter midnight_walk)
    Corwin: No? Fine. I'll walk it myself. I've done stupider things this weekend.
- else:
    Corwin: Find me whatever it was those two shapes on the lawn were doing. Then we'll talk about tonight.
}
He walks away along the wet terrace, hands deep in his pockets, a man who has just put down something heavy.
<end_of_story>
-> END

INCLUDE include/globals.ink
