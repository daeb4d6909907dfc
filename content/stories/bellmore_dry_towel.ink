(change background to manor_hall)
(change music to mystery)
Bellmore is in the butler's pantry off the hall, polishing a silver tray that is already polished. He stops when he sees you.
{took_coffee:
    Bellmore: More coffee? I have made a fresh pot. It is, if anything, worse.
    You: Then I'll have a large one.
    Bellmore_happy: A person of courage.
- else:
    Bellmore: I shan't offer you coffee. I remember.
    You: I might take some now, actually.
    Bellmore_surprised: Good heavens. The day is full of surprises.
}
You tell him about the towel on the bench in the changing hut. Folded. Dry. Untouched.
Bellmore: I laid it out at a quarter to eleven. As I told you. As every night.
Bellmore: I did not see him come down. I never do. By eleven I am in my pantry with the silver and the wireless.
You: Mr Bellmore, I need the whole evening from you. Where everyone was. Everything you saw or heard.
Bellmore: Then I had better sit down. Which I have not done in the presence of a guest since 1971.
He sits, very upright, on the edge of a wooden chair.

* [Start with Osric.]
    You: Osric first.
    Bellmore: Mr Osric left the study at twenty past ten, and the house a minute after. His motor car is not quiet.
    Bellmore: It returned at half past twelve. He came in through the scullery, which he believes I do not know about.
* [Start with Lady Ashcombe.]
    You: Lady Ashcombe.
    {rosalind_cleared:
        Bellmore: Her ladyship went into the garden at a quarter to eleven, and came in at twenty-five to one with a damp shawl.
        Bellmore: I gather from your face that you already know where she was. Then I need not pretend I do not.
    - else:
        Bellmore: Her ladyship went out by the garden door at a quarter to eleven. She came in at twenty-five to one, with a damp shawl.
        Bellmore: Where she went is her ladyship's affair. I have never asked, and I shall not begin now.
    }
-
Bellmore: Mrs Marla was in the scullery until the three-quarter, and then locked up. Miss Marsh was in the library.
Bellmore: Or so I assumed. The library lamp is on a separate circuit. I noticed, as I went up at one, that its light was off.
You: Off? She told me she worked there until one.
Bellmore: Perhaps she worked in the dark. Archivists are a strange breed. I was once asked to dust a papyrus.
~ tamsin_suspicion += 1

* [Ask about Sir Gideon's last hour.]
    You: And Sir Gideon? What did he do after the quarrel?
    Bellmore: He stayed in the study. His cocoa came at half past ten. At about a quarter past eleven I heard the study door.
    Bellmore: I assumed he was going to his swim. I thought nothing of it. God forgive me, I turned the wireless up.
* [Ask whether anything in the house was out of place this morning.]
    You: Was anything out of place this morning? Anything at all?
    Bellmore: A great many things. The worst was in the study. Come with me.
-
(change background to study)
(play sound door_creak)
He takes you into the study. The curtains are open now; grey light falls on the desk and the glass ships.
Bellmore goes to the fireplace and points with one finger, not touching.
Bellmore: It is June. The fire has not been lit since April. This morning there were ashes in the grate.
Bellmore: Sir Gideon burnt something last night. He would not have troubled with matches for a bill.
You kneel and look. Fine grey ash, the ghost of folded paper.
And at the back, wedged against the firebrick, a scorched corner that did not catch.
(play sound paper_rustle)
You lift it out with the tongs. Thick cream paper, good quality. A few words in ink survive, in a neat upright hand.
...the boathouse, half past eleven. About Helen.
This is [clue id="torn_note"]the burnt note from the study grate[/clue]. Somebody called him down to the water.
Bellmore reads it over your shoulder. You feel him go very still.
Bellmore_surprised: Helen.
You: You know the name.
Bellmore: I... I did. A long time ago. Forgive me. I must think how to put it.
He straightens. He is a butler again, in one movement, like a man putting on a coat.
Bellmore: Not here. Not in his study. Ask me again when you are ready to hear an old story. It does not improve with telling.
(disable clue dry_towel)
[attribute]The burnt note +15[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
