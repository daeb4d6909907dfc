(change background to library)
(change music to mystery)
(play sound paper_rustle)
The library runs the length of the west wing. Books to the ceiling, ladders on rails, a smell of leather and damp.
Cardboard boxes of papers stand in ranks along one wall, each with a neat typed label.
In a wing chair by the dead fire, a young man lies rather than sits, a newspaper over his face.
He is in last night's dinner jacket. The bow tie hangs undone like a dead bird.
Osric: If you're the police, I've already said everything. If you're Bellmore, I'd love some aspirin.
You: Neither, I'm afraid.
He lifts a corner of the newspaper. One bloodshot eye considers you.
Osric: Ah. The detective. Marla told me. Marla tells everybody everything, it saves on newspapers.
He sits up. Thirty or so, handsome in a spoiled way, the family jaw gone soft at the edges.
Osric: Osric Ashcombe. Nephew, heir, wastrel. Sit down, do. I'd get up, but I don't think I can.

* [Offer him your condolences.]
    ~ osric_liked = true
    You: I'm sorry about your uncle.
    He looks at you as if you had said something in a foreign language. Then something in his face gives.
    Osric_sad: Thank you. You're the first person who's said that to me today. Everyone else has said, where were you.
* [Ask where he was last night.]
    You: Where were you last night, Mr Ashcombe?
    Osric_angry: And there it is. Not even good morning.
    He drops the newspaper on the floor.
    Osric: The Crooked Oar. From about half past ten till they threw me out. Ask anybody. Half of Wenmere watched me sing.
-
You: I hear you and your uncle quarrelled last night.
Osric: Oh, we always quarrelled. It was how we showed affection. Some families hug.
Osric: He said at dinner he was going to his lawyer on Monday to put right an old wrong.
Osric: I'm the old wrong, I assumed. I generally am. So I went to see him in the study and asked him straight out.
You: And?
Osric: And he laughed. Said it was nothing to do with me. Said I'd get what I'd always get. And then I asked for a loan.
Osric_sad: Which was, in retrospect, the wrong time. Not one more penny, Osric. You'll have heard. The whole house heard.

* [Ask why he needed money.]
    You: Why did you need money so badly?
    Osric: Why does anyone? Horses. Cards. A little man in Harrowby with a big friend.
    He fishes in his jacket and pulls out a creased pink envelope, looks at it, and throws it on the table between you.
* [Ask how much he owes.]
    You: How much do you owe, Mr Ashcombe?
    Osric: You're very direct. I like that in a detective and loathe it in a creditor.
    He pulls a creased pink envelope from his jacket and drops it on the table.
    Osric: Read it yourself. I can't look at the number. It makes my eyes water.
-
(play sound paper_rustle)
A letter on pink paper. FINAL DEMAND in red across the top. A bookmaker in Harrowby. A sum with a great many noughts.
This is [clue id="bookmaker_letter"]Osric's bookmaker's letter[/clue]. Payment due by the end of the month.
Osric: So yes. I had the best reason in the world to want my uncle dead before Monday. Do write that down.
Osric: And I was in a pub four miles away, drunk in front of witnesses. Do write that down too.
{Keys > 2:
    He watches you turn the letter over in your hands. He looks, for a moment, very young.
- else:
    He watches you read it, and for a moment he looks very tired.
}
Osric: I didn't kill him. I wanted his money. I didn't want him dead. Those are quite different things, whatever the novels say.

* [Ask who else was at dinner.]
    You: Tell me about the others. Who else was at the table?
    Osric: My aunt. Rosalind. Lady A. Married him for the house, stayed for the silence.
    Osric: And our archivist. Miss [person id="Tamsin"]Tamsin[/person] Marsh. Sorting his papers for some memoir nobody will read.
    Osric: She's very good. Very quiet. Very clever. I find her completely terrifying.
* [Ask who he thinks did it.]
    You: If you didn't do it, who did?
    Osric: Oh, I'm not playing that game. Everyone in this house would be a fine murderer. It's the breeding.
    Osric: Though if I had to put money on it, and you'll have gathered I'm not allowed to, I'd watch the quiet ones.
    Osric: Our archivist, for instance. Miss [person id="Tamsin"]Tamsin[/person] Marsh.
    Osric: She's been in these boxes for eight months. She knows where all the bodies are buried.
    He winces.
    Osric: Figure of speech.
-
He gets up, finally, and goes to the window, and looks down the long lawn at the mere.
Osric_sad: He taught me to swim, you know. In that pool. Threw me in and told me to get on with it.
Osric: I was six. It worked. Most of his methods did, in the end. That was the worst thing about him.
{osric_liked:
    Osric: You're not bad company, detective. For someone who thinks I might have drowned my uncle.
- else:
    Osric: Well. If you've finished measuring me for a rope, I'd like to go and be sick quietly.
}
[attribute]The heir's story +10[/attribute]
Somewhere beyond the boxes, a door closes softly. Someone else had been in the library all along.
<end_of_story>
-> END

INCLUDE include/globals.ink
