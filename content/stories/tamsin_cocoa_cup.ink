(change background to library)
(change music to tension)
Tamsin is up a library ladder, sliding a box back onto a high shelf. She sees you and comes down carefully, rung by rung.
She sees the bundle in the tea towel in your hands. Her face does not change at all. That is what you notice.
Tamsin: Is that for me?
You unwrap the cup and set it on the long table among her index cards.
You: Sir Gideon's cocoa cup. From last night. There was a sedative in it.
Tamsin_surprised: A sedative? In his cocoa?
You: You carried it up to him. Marla says you offered.

* [Say it gently.]
    You: I'm not accusing you. I'm trying to understand who touched it.
    Tamsin: No. Of course. Of course you are.
* [Say it coldly.]
    ~ tamsin_suspicion += 1
    You: You told me you didn't see him after dinner. You took him his cocoa.
    Tamsin_angry: I didn't see him. That's perfectly true.
    Then, more softly, as if correcting a card.
    Tamsin: I'm sorry. I didn't mean to snap. It's been a horrible day.
-
Tamsin: I did take the tray. I'd forgotten. Isn't that stupid? It seemed such a nothing.
Tamsin: I went down for a glass of water. Marla was at the sink. The tray was there. I was going past the study, so I said I'd take it.
Tamsin: I put it on the table outside his door and knocked. He called out thank you. I didn't go in. I never went in at night, unless he asked.
You: Did you stop anywhere between the kitchen and the study?
Tamsin: No. It's thirty steps. I counted them once, when I first came. I count things. It's a habit.

* [Ask whether anyone saw her in the passage.]
    You: Did anyone see you with the tray?
    Tamsin: I don't think so. Lady Ashcombe's door was closed. Bellmore was in the dining room, clearing.
    She tilts her head.
    Tamsin: So nobody can say I did or didn't stop. Can they. I see.
* [Ask how long the tray sat outside the study door.]
    You: How long was the tray on the table outside his door before he took it in?
    Tamsin: I don't know. I went straight back here. It could have been there an hour, I suppose.
    Tamsin: Anyone could have passed it. The house was full of people last night.
-
Tamsin: You know about Lady Ashcombe's powders, I expect.
You: Tell me anyway.
Tamsin: I only mention it because she had her handbag with her at dinner. She had it on the back of her chair.
Tamsin: And after dinner she went along that passage too. I heard her heels. Everyone knows her heels.
She says it carefully, evenly, looking at the cup and not at you.
Tamsin_sad: I don't want to make trouble for her. I'm only telling you what I heard.

* [Thank her for her honesty.]
    You: Thank you. I know it isn't easy.
    Tamsin: No. It isn't.
    For a moment her eyes are wet. You can't tell for whom.
* [Point out that she is making trouble for Lady Ashcombe.]
    ~ tamsin_suspicion += 1
    You: You keep not wanting to make trouble for Lady Ashcombe. First the cufflink. Now the powders.
    Tamsin: Because it's her husband. Isn't it usually the wife? In the books?
    You: This isn't a book.
    Tamsin: No. I know. I'm sorry. I read too much. It's an occupational disease.
-
She wraps the cup back up in its tea towel for you, folding the corners in neatly, like a parcel.
Tamsin: You'll want to take that to the inspector.
{tamsin_suspicion >= 2:
    As you leave, you glance back. She has taken a card from the box in front of her and is tearing it, slowly, into very small pieces.
    [attribute]A crack in the story +15[/attribute]
- else:
    As you leave, she is already writing another card, in her tiny upright hand.
    [attribute]The archivist's account +10[/attribute]
}
<end_of_story>
-> END

INCLUDE include/globals.ink
