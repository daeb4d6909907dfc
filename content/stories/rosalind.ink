(change background to study)
(change music to melancholy)
Sir Gideon's study. Dark panelling, a desk like an altar, ship models in glass cases, a cold grate.
A woman sits in his leather chair, not at the desk but turned to the window, as if she has been put there and forgotten.
She is in her forties, fair, slender, in grey silk. Beautiful in a way that seems to cost her something every day.
She does not turn round.
Rosalind: You're the person Bellmore found. Please don't say you're sorry. Everyone is sorry. It's very tiring.
You: Lady Ashcombe.
Rosalind: Rosalind. Lady Ashcombe sounds like a ship. He'd have liked that. He named three of them after his first wife.

* [Sit down without being asked.]
    You take the chair across the desk from her. She turns her head, surprised, and looks at you for the first time.
    Rosalind_surprised: Well. Nobody sits in this room without being asked. Not in eight years.
    Rosalind: Stay, then. It's a relief to be with someone who doesn't tiptoe.
* [Stay standing, and ask if you may sit.]
    You: May I?
    Rosalind: You may do as you please. This is not my house. It never really was. Now I suppose it's Osric's.
    You sit. She watches you do it with the faint interest of someone watching rain.
-
You: I have to ask where you were last night.
Rosalind: Of course you do. In bed. Asleep. From about eleven o'clock until Bellmore knocked at half past six.
Rosalind: I don't sleep well. I haven't for years. I take a powder.
She reaches into the pocket of her cardigan and puts a folded paper packet on the desk. A chemist's blue label.
This is [clue id="sleeping_powder"]Lady Ashcombe's sleeping powder[/clue]. From the chemist in Harrowby.
Rosalind: Two of these and I'm dead to the world for seven hours. I take them at half past ten, like a good girl.
Rosalind: So you see, I can't help you. I slept through my husband's murder. It's the story of my marriage, rather.

* [Ask about her marriage.]
    You: Was it a happy marriage?
    Rosalind: Is that a real question? Look at this room.
    She waves a hand at the dark wood, the glass ships, the dead fire.
    Rosalind_sad: He married me because I was pleasant at dinner. I married him because I was tired of being poor.
    Rosalind: We kept our side of it. He was never unkind. He was never anything. It was like being married to a lighthouse.
* [Ask whether she knew of the solicitor's appointment.]
    You: Did you know he meant to see his solicitor tomorrow?
    Rosalind: I knew at the same moment as everybody else. Over the lemon tart.
    Rosalind: I assume he was leaving everything to a cats' home. Or to the navy. He loved the navy more than any of us.
    You: You're not worried?
    Rosalind: I have my own money now. Not much. Enough. I made sure of that years ago. I'm not a fool.
-
(play sound clock_chime)
The little clock on the mantel strikes the quarter. She winces at it as if it were loud.
You: Did he drink his cocoa last night? Did you see him after dinner at all?
Rosalind: I never see him after dinner. He goes to his study and his cocoa and his swim. I go to my room and my powders.
Rosalind: It's been that way for years. Separate rooms. Separate evenings. Separate everything.
Her hand goes to her throat, to a thin gold chain there, and stays.
{murder_inquiry:
    Rosalind: I heard the inspector say it wasn't an accident after all. Is that true?
- else:
    Rosalind: Bellmore says you don't believe it was an accident. Is that true?
}
You: It's true.
Rosalind_surprised: Then he's been... then somebody in this house...

* {knows_lake} [Tell her about the lake.]
    You: He didn't drown in the pool, Rosalind. He drowned in the mere. Then somebody moved him.
    She closes her eyes.
    Rosalind_sad: The mere. Oh, God. He never went near the mere. He hated it. He wouldn't even look at it.
    Rosalind: I asked him once why we never took a boat out. He didn't speak to me for a week.
* {not knows_lake} [Tell her what you suspect.]
    You: I don't think he slipped, Rosalind. I think he went somewhere he never meant to go, and someone was waiting.
    Rosalind_sad: Somewhere he never meant to go. That was our whole marriage.
    She presses her hand flat against the cold window glass.
    Rosalind: He never went anywhere without a reason. He despised wandering. Find his reason.
* [Keep the details from her.]
    You: I can't tell you more just now. I'm sorry.
    Rosalind: There you are. Sorry. I did ask you not to.
    But she looks, for an instant, grateful to be spared.
-
You: One more thing. Do you know Inspector Corwin?
The hand at her throat goes still.
Rosalind: Everyone knows Julian. He's been the law round here since he was a constable with a bicycle.
Rosalind: Why?
You: No reason.
Rosalind: People who say no reason always have one. I'd like to be alone now, if you don't mind.
[attribute]Lady Ashcombe's account +10[/attribute]
You leave her as you found her, turned to the window, with the little blue packet on the desk in front of her.
<end_of_story>
-> END

INCLUDE include/globals.ink
