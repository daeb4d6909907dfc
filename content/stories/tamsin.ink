(change background to library)
(change music to melancholy)
(play sound paper_rustle)
At the far end of the library, behind a barricade of boxes, a young woman sits at a long table under a green lamp.
Papers lie around her in careful fans. She is writing an index card in tiny, upright letters.
She is perhaps twenty-eight. Dark hair pinned up, a grey cardigan, ink on one finger. She looks up and smiles. It is a kind smile.
Tamsin: You must be the investigator. Mr Bellmore said. Please, sit. Mind the boxes, they are in order, even if they look like chaos.
Tamsin: Tamsin Marsh. I've been cataloguing Sir Gideon's papers since March. For a memoir. He was going to write it this winter.
She lays the pen down, very exactly, parallel to the card.
Tamsin_sad: I suppose now he won't.

* [Ask what she thought of Sir Gideon.]
    You: What did you make of him? Working so close.
    Tamsin: He was a difficult man. Brilliant, in his way. Impatient with people, patient with ships.
    Tamsin: He read every card I wrote. He'd come in at night and read them and correct my spelling of Norwegian harbours.
    She smiles again, looking down at her hands.
    Tamsin: I rather liked him. I didn't expect to.
* [Ask what the papers are.]
    You: What's in all these boxes?
    Tamsin: Fifty years of a life. Shipping contracts, letters, accounts, photographs, menus. He kept everything.
    Tamsin: An archivist's dream and an executor's nightmare. I've done about two thirds.
    You: Anything interesting?
    Tamsin: Everything is interesting, if you read it slowly enough.
-
You: Where were you last night, after dinner?
Tamsin: Here. I came straight here from the table, about half past nine. I often work late. It's quiet.
Tamsin: I didn't see Sir Gideon again after dinner. I wish I had. I'd have said happy birthday properly.
She says it evenly, looking straight at you. Her eyes are grey and clear.
Tamsin: I went up to bed about one. I didn't hear anything. This room is very far from everything.

* [Ask if she heard the quarrel in the study.]
    You: You didn't hear Osric and his uncle arguing?
    Tamsin: I heard a door bang. Osric bangs doors. It's his only form of punctuation.
    Tamsin: I'm sorry. That was unkind. He's upset. We all are.
* [Ask whether she left the library at all.]
    ~ tamsin_suspicion += 1
    You: Not once? Between half past nine and one?
    A tiny pause. So small you could have imagined it.
    Tamsin: I went to the kitchen for a glass of water, I think. About half past ten. Then straight back.
    Tamsin: Is it important?
    You: Probably not.
-
Tamsin: May I tell you something? I didn't like to tell the inspector. He seemed so... decided.
She opens a drawer in the table and takes out an envelope. She tips it, and something small and bright slides onto the green baize.
(play sound bell)
Somewhere in the house a bell rings for someone who does not come.
A silver cufflink, oval, engraved with two letters. J.C.
Tamsin: I walk in the garden before breakfast. I found it this morning, on the path to the summerhouse, in the gravel.
This is [clue id="silver_cufflink"]the silver cufflink from the summerhouse path[/clue]. Engraved J.C.
Tamsin: Nobody in the house has those initials. I thought of it when I heard you'd come. Nobody sends for a detective over an accident.
Tamsin: It's probably nothing. People leave things in gardens.
She pauses, with the delicacy of someone stepping between puddles.
Tamsin: Only... [person id="Rosalind"]Lady Ashcombe[/person] walks in that garden at night. She has done for years. She doesn't sleep.
Tamsin_sad: I'm not saying anything. I'm really not. I just thought you ought to know where it was.

* [Thank her warmly.]
    You: Thank you. That's exactly the sort of thing I need.
    Tamsin_happy: I'm glad. I feel rather useless, sitting here with my cards, while everything happens.
* [Ask why she's telling you and not the inspector.]
    ~ tamsin_suspicion += 1
    You: Why give it to me? Why not Corwin?
    Tamsin: Because you listen. The inspector writes things down before you've finished saying them.
    She holds your eye a moment longer than she needs to.
    Tamsin: And because you're not from here. People from here have reasons to look away.
-
She picks up her pen and squares the index card in front of her.
Tamsin: If you need anything from the papers, letters, dates, anything at all, please ask. I know where everything is.
Tamsin: That's rather the point of me.
[attribute]The archivist's help +10[/attribute]
As you go, you glance back. She is not writing. She is sitting very still, looking at the long windows and the grey mere beyond them.
<end_of_story>
-> END

INCLUDE include/globals.ink
