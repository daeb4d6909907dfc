(change background to library_dark)
(change music to tension)
(play sound clock_chime)
Midnight. Twenty-four hours, almost to the minute, since Sir Gideon Ashcombe went down to the mere.
The storm has blown itself out. The library windows are black and still. Tamsin is at her table under the green lamp.
She has packed. A small suitcase stands by the door, strapped. The index cards are in their boxes, in order, every one.
Tamsin: I was going to leave on the first bus. I thought I'd finish the cataloguing first. It seemed wrong to leave it half done.
Tamsin: Isn't that ridiculous? I couldn't leave the boxes in a muddle.
You put the long envelope on the table in front of her. The broken red seal. For Pennock. Monday.
You: He wrote this a month ago. He was going to sign it on Monday. You should see it.

* [Let her read it herself.]
    ~ gentle_ending = true
    You push it across the baize to her and sit down, and wait.
    She unfolds it. She reads the first line. She reads it again.
    You watch her read it three times. Her lips move on one word. Daughter.
* [Tell her what it says.]
    You: It says that you are his daughter, Tamsin. His and Helen's. He knew. He found out a month ago.
    You: He was leaving you half of everything. And the boathouse. And his apology.
    She snatches the paper up and reads it, fast, and then slowly, and then once more, as if it were in a language she had only just learned.
-
(change music to melancholy)
Tamsin: No.
Tamsin: No, that's not... he didn't know me. He didn't blink. When I came, he didn't even blink.
You: He didn't know then. He knew by May. You found the letters in May. Did he ever come in here at night, and read your cards?
Tamsin: Every night. He corrected my Norwegian.
You: He read the box you'd catalogued. Estate, Miscellaneous.
You: He saw his own letters in it, and your name on the cards, in your handwriting. He worked it out.
Tamsin_sad: He never said. He never said a word to me.
You: He was going to say it at dinner. To put right an old wrong.
You: He was looking at you when he said it. Everybody else thought he was looking at the family.
Tamsin: I was the family.
Her voice breaks on the last word, like a stick.

You: Let me tell you what I think happened last night. Stop me when I'm wrong.

* {found_cocoa} [Begin with the cocoa.]
    You: Half past ten. You went down for a glass of water and offered to take up his cocoa.
    You: On the way you stirred in three of Lady Ashcombe's powders.
    You: Not to kill him. To make him slow. Unsteady. An old man who couldn't fight back.
* [Begin with the note.]
    You: You wrote him a note, on the library paper. The boathouse, half past eleven. About Helen.
    You: You knew he'd go. You knew it was the one word that would get him down to that water, after twenty-six years.
* [Begin with the letters.]
    You: In May you found his letters to your mother. My darling Helen. And you decided he should answer for her.
    {found_cocoa:
        You: So you planned it. The note. The powders in his cocoa. The jetty, at night, where she died.
    - else:
        You: So you planned it. The note on his desk. The jetty, at night, where she died.
    }
-
Tamsin says nothing. She is holding the codicil against her chest with both arms.

* [Tell her what happened on the jetty.]
    You: He came down with a torch, at half past eleven. You were waiting. He tried to tell you. Didn't he. He tried to tell you who you were.
    Tamsin: He said my name. He said, Tamsin, and he said it like... like he'd been saying it for years.
    Tamsin_angry: And I thought, how dare he. How dare he say her name and my name in the same breath, on that jetty.
* [Tell her what happened after.]
    {knows_lake:
        You: After, you put him on Dunstan's trolley and pushed him up the lawn. You're a rower.
    - else:
        You: After, you got him up the lawn somehow. Dunstan's boat trolley, I'd guess. You're a rower.
    }
    You: You're strong. You put him in his pool, so it would look like his swim.
    {found_slipper:
        You: You forgot his watch. You forgot the towel. You lost his slipper.
    - else:
        You: You forgot his watch. You forgot the towel, folded and dry in the hut.
    }
    You: You washed your shoes at the scullery sink at half past twelve, and Osric walked in.
    Tamsin: Osric was so drunk. He said I looked like a mermaid. I laughed. I actually laughed.
-
(play sound rain)
A gust of wind throws the last of the rain at the windows.
Tamsin: I'll tell you. I want to tell someone. I've wanted to tell someone since it happened. Let me.

* [Let her tell it in her own words.]
    ~ gentle_ending = true
    You: Tell me.
    Tamsin: He came down the lawn with his torch, slowly, like a blind man. He'd drunk the cocoa. He was swaying.
    Tamsin: I was on the end of the jetty where she was in the photograph. He stopped when he saw me. He said, I wondered if it would be you.
    Tamsin: He said, I was going to tell you on Monday. I said, tell me what. That you let her drown?
    Tamsin: He said, yes. Yes, I did. I let her drown, I couldn't find her, I should have drowned too.
    Tamsin: And he reached for me. For my hand. And I pushed him.
    Tamsin_sad: He went in so easily. Like she did, I suppose. He came up once, grabbing at the posts.
    Tamsin_sad: The boat hook was on its rack. I didn't think. I just held him there.
    Tamsin: He stopped. It didn't take long. I stood on the jetty for a long time afterwards, with the hook.
    Tamsin: Then I thought, no one must know. No one must know it was here.
* [Stop her. Save it for the inspector.]
    You: Not to me. You'll need to tell it properly, to the inspector, with someone writing it down.
    Tamsin: Properly. Yes. I'm good at properly. I'll give him an index.
    She almost laughs. It turns into something else halfway.
-
Tamsin: He said yes. At the end. He said, yes, I let her drown. That's all I'd ever wanted him to say.
Tamsin: And then I didn't even listen to what he was trying to say next.
She looks down at the paper in her arms. My natural daughter. My apology, which is the only part worth anything.
Tamsin_sad: He was saying sorry. Wasn't he. That's what he was doing, reaching out. He was saying sorry.
You: I think so.
(play sound footsteps)
Footsteps in the passage. They stop at the library door.
(play sound door_knock)
A knock, two slow raps. Nobody answers it. After a moment it opens anyway.
(play sound door_creak)
The library door swings wide. Corwin stands in it, hat in his hand, and behind him, Bellmore with a lamp.
{corwin_respect >= 2:
    Corwin: I heard. Enough of it. I was outside. You told me we'd do this together.
    Corwin: Miss Marsh. I'm Julian Corwin. You'll come with me, please. There's no hurry. There's no hurry at all.
- else:
    Corwin: That'll do. I heard enough through the door.
    Corwin: Tamsin Marsh, I'm arresting you for the murder of Sir Gideon Ashcombe. You don't have to say anything more.
}
Tamsin stands up. She picks up her suitcase, then looks at it, and puts it down again. She will not need it.

* [Ask Corwin to let her see the jetty once more.]
    ~ gentle_ending = true
    You: Inspector. Let her walk down to the jetty first. Just to the end and back. You and me with her.
    {corwin_respect >= 1:
        Corwin looks at you a long moment. Then at her.
        Corwin: Five minutes. I'll hold the torch.
    - else:
        Corwin_angry: This isn't a garden party.
        You hold his eye. He looks away first.
        Corwin: Five minutes. And I hold the torch.
    }
    (change background to boathouse_dark)
    (play sound footsteps)
    The three of you go down the long wet lawn together, Corwin's torch swinging.
    At the end of the jetty she stops, where her mother stood in the photograph.
    She looks at the black water a long time. Then she takes the codicil from inside her cardigan and holds it a moment over the water.
    She does not drop it. She folds it small and gives it to you.
    Tamsin: Give it to Mr Pennock anyway. On Monday. I'd like it to be true, on paper. Even if I can't have it.
* [Let Corwin take her now.]
    You: Go with him, Tamsin.
    Tamsin: Yes.
    She walks past you to the door. At the door she stops and turns, her hand on the frame.
    Tamsin: Thank you for showing me. I'd rather know. I'd always rather know. It's the archivist in me.
-
(change background to manor_hall_dark)
(change music to discovery)
Corwin takes her out through the hall, past the portrait of the big man with the big jaw, painted in a hurry by someone frightened of him.
Bellmore holds the door.
He looks at the portrait as she passes, and then at her, and you see him find the likeness at last. The jaw. The eyes.
Bellmore_sad: She has his eyes. I should have seen it in March.
You: None of us saw it. He did.
{osric_cleared and rosalind_cleared:
    Osric is on the stairs in his dressing gown, Rosalind a step above him.
    Neither of them speaks. For once this house is quiet because it has nothing left to hide.
- else:
    Up on the landing a door opens and closes. Somebody who has been afraid all day can stop being afraid now.
}
{dunstan_confessed:
    Down at the water, a storm lantern is moving along the jetty.
    Dunstan, going to hang the boat hook the right way round. Or to throw it in the mere.
}
Corwin, at the car, turns back to you for a moment in the drizzle.
{corwin_respect >= 2:
    Corwin: Good work, partner. Don't let it go to your head. You're still on holiday.
- else:
    Corwin: Not bad. For a holiday.
}
[attribute]Case closed +50[/attribute]
(play sound car_engine)
The police car goes up the drive, its lamps sweeping the lawn, the griffins, the gates.
Then it is gone, and there is only the mere, and the dark, and the old house breathing.
<end_of_story>
-> END

INCLUDE include/globals.ink
