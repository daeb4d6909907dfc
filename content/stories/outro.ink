(change background to village_street)
(change music to melancholy)
(play sound bell)
Three weeks later. The church bell of Wenmere rings for a wedding that has nothing to do with anyone at the Hall.
The sun is out for the first time since you came. The mere is blue. It turns out it can be.
You are loading your rods into the back of your little car outside the Crooked Oar. Your holiday, officially, ended a fortnight ago.
Peg, the barmaid, watches you from the porch with her arms folded, the way Marla watches a pan.
(play sound car_engine)
A black police car draws up behind yours. Corwin gets out. He is not wearing his raincoat. He looks almost like a person.
Corwin: Thought I'd catch you. Before you sneak off.

* [Ask him how it went with the Chief Constable.]
    You: Did you keep your warrant card?
    Corwin: Just. A reprimand. Written. In ink. I'm having it framed.
    {corwin_respect >= 2:
        Corwin: I told them everything. Where I was. Why. I said my partner made me.
        Corwin_happy: They asked who my partner was. I said a holiday.
    - else:
        Corwin: I told them everything. Where I was. Why. It was the worst hour of my life, and I've been shot at.
    }
* [Ask him about Rosalind.]
    You: And Rosalind?
    {kept_rosalind_secret:
        Corwin: Nobody at the Hall knows a thing. Thanks to you. She says she'll tell them herself, in her own time.
        Corwin_happy: We had tea. In a tea shop. In Harrowby. In public. She wore a hat.
    - else:
        Corwin: It came out at the inquest. The whole county knows. She walked into the tea shop in Harrowby the next day with her chin up.
        Corwin_happy: And I walked in after her. We had tea. People stared. We let them.
    }
-
Corwin: Tamsin Marsh pleads guilty. Next month, at the assizes.
{gentle_ending:
    Corwin: She's asked for you to have something. She wrote it in the cells. It came through her solicitor.
    He holds out an envelope. Cream paper. A griffin watermark, with its nose knocked off.
    Inside, in small upright letters. Thank you for letting me stand on the jetty. I know what I did there. I will not pretend I don't. T.
- else:
    Corwin: She's very calm. Writes all day. Her solicitor says she's cataloguing the prison library. They're delighted.
}
Corwin: Pennock registered the codicil anyway. Unsigned, so it's worth nothing in law. Osric made them read it out.
Corwin: Then he said, well, that's what the old man wanted, so that's what he'll get. Half of everything to her, in trust, for when she comes out.
Corwin_surprised: I nearly fell off my chair.

{osric_cleared:
    Osric roars past at that moment in the silly red car, waves, and brakes hard, and reverses all the way back up the street to you.
    Osric: Detective! I've sold the car. This is its last journey. We're having a farewell tour.
    Osric: I'm paying my own debts, if you can believe it. Selling the Canalettos. Uncle would be appalled. It's wonderful.
    {osric_liked:
        Osric_happy: Come to dinner. Any time. Marla says she'll make the lemon tart again, and this time someone will finish it.
    }
}
(change background to garden)
(change music to discovery)
Before you go, you drive up to the Hall one last time. Bellmore has sent a note. It says only, There is coffee.
{took_coffee:
    It is waiting on the terrace, in the silver pot, two cups. He pours without asking. It is, if anything, worse than before.
    Bellmore_happy: I have not improved. I thought you would wish to know that some things are constant.
- else:
    He pours you a cup on the terrace without asking. This time you drink it all. It is terrible.
    Bellmore_happy: You have changed your mind about my coffee. I take that as a personal triumph.
}
Bellmore: I have given my notice, you know. Sir Gideon's pension is generous. I am going to live by the sea and learn to be idle.
Bellmore: I expect to be very bad at it.

{marla_trust >= 2:
    Marla comes out of the kitchen door with a basket covered in a tea towel and pushes it into your arms.
    Marla_happy: Two pies and a cake, duck. And a jar of my damson. You eat properly, you hear me? I'll know if you don't.
- else:
    Marla waves from the kitchen window with a floury hand, and then, after a moment, comes out and gives you a slice of pie wrapped in paper.
    Marla: For the road. Don't tell Mr Bellmore. He thinks I'm rationing.
}
(change background to boathouse)
Down at the mere, the boathouse doors stand open. A rowing boat is out on the water for the first time in twenty-six years.
{dunstan_confessed:
    Dunstan is at the oars. He has told the coroner the truth about the night Helen Marsh drowned.
    There is to be a new inquest, and this time the record will say what happened.
    Dunstan: Slept a whole night last week. First time since I were a lad. Funny what a true word does.
- else:
    Dunstan is at the oars, pulling slowly across the sunlit water. He raises one hand to you, and goes on rowing.
}
He rows out to the end of the jetty and lays a bunch of wild roses on the water. For Helen. For Gideon, maybe. He does not say.
{Coins >= 100:
    Bellmore has paid your fee, to the penny, and added something he describes as a consideration. Your purse has never been so heavy.
- else:
    Bellmore has paid your fee, to the penny. It will keep you in fishing line for years.
}
You drive out past the griffins with their knocked-off noses.
In the mirror the Hall gets smaller, and the mere gets bluer, and then the road bends, and they are gone.
You have a week left of the holiday you actually booked. You intend to catch a fish.
[attribute]The end of the summer +25[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
