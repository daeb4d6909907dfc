(change background to pool)
(change music to mystery)
Corwin is sitting on an iron chair under the eaves of the changing hut, out of the rain, smoking a pipe that has gone out.
You hold out the handkerchief and open it. The gold watch lies in the middle like an egg in a nest.
Corwin_surprised: Where did you get that?

* [Tell him the truth: Bellmore took it.]
    ~ corwin_respect += 1
    You: Bellmore took it off Sir Gideon's wrist this morning. Before you arrived.
    Corwin_angry: Did he now. Forty years of polishing the spoons and he picks today to take up crime.
    Corwin: All right. You've told me straight. That counts for something.
* [Cover for Bellmore. Say you found it.]
    ~ corwin_respect -= 1
    You: It was by the steps. You must have missed it.
    He looks at the steps. He looks at you. He has been lied to by better liars than you.
    Corwin: By the steps. In a folded handkerchief. Ironed. Monogrammed B.
    You look down. There is, in fact, a small embroidered B in the corner.
    Corwin: Don't do that again.
-
He takes the watch and turns it over in his long fingers.
Corwin: Eleven forty-two. So it stopped when he went in. Thank you. That gives me a time. It's still an accident.
You: He took his watch off every night before he swam. It isn't waterproof.
Corwin: Old men forget things.
You: For thirty years he didn't forget.
Corwin: And last night he'd had two glasses of claret and a brandy and a row with his nephew. He forgot.

* [Point out he was fully dressed.]
    You: He also forgot his bathing costume. And his towel. And one slipper.
    Corwin: Maybe he wasn't going to swim. Maybe he went to look at the water. People do.
    You: At eleven forty-two at night, in the rain?
    Corwin: It wasn't raining at eleven forty-two. It started about two. I checked.
    That, you have to admit, is a fair point. He sees you admit it and looks very slightly pleased.
* [Ask about the row with the nephew.]
    You: A row with his nephew?
    Corwin: Money. It's always money with nephews. The cook heard raised voices in the study about ten.
    Corwin: Don't get excited. The nephew drove off to the pub at twenty past ten and came back after midnight. Plenty of witnesses.
    You: You've checked?
    Corwin_angry: I've been told. Which is nearly the same, on a Sunday.
-
(play sound paper_rustle)
He flips his notebook open again, more out of habit than need.
Corwin: Look. I'll grant you the watch is odd. Odd isn't evidence. Odd is Tuesday.
Corwin: The doctor's happy. Drowned, bang on the head, nothing under the fingernails. He even said the pool was a disgrace.
You: A disgrace?
Corwin: Green muck in the old man's hair. Bits of weed round his collar. Said the groundsman ought to be sacked.
You look past him at the pool. Clear as glass. Every tile on the bottom gleaming.
You: Inspector. Look at that water. Where would weed come from?
He looks. For a long moment he says nothing at all.
Corwin: The doctor bagged some of it. For the file. I've got it in the car.
He fetches a small paper envelope from his coat and tips it into his palm.
Dark green strands, feathery, still wet. [clue id="pond_weed"]Weed from Sir Gideon's hair[/clue].
It does not look like anything that would grow in a chlorinated pool.
Corwin: It's weed. It's wet. It came off a wet man. Don't look at me like that.

* [Ask him to hold the verdict for a day.]
    You: Give me a day before you sign anything. One day.
    Corwin: I signed nothing. I said accident. Saying is free.
    He puts the envelope back in his pocket, then takes it out again and gives it to you.
    Corwin: Find out what it is. If it's nothing, you go back to your fishing and I never see you again.
* [Tell him he's wrong.]
    You: You're wrong about this, Inspector. I think you know it.
    Corwin_angry: What I know is that I've been a policeman for twenty-six years and you've been here for an hour.
    He is quiet a moment. Then he hands you the envelope anyway.
    Corwin: Find out what it is. Then come and tell me I'm wrong. I'll enjoy it more.
-
(disable clue stopped_watch)
He pockets the watch. It is police property now.
{corwin_respect > 0:
    Corwin: You did right, bringing it. Most would have sat on it to look clever later.
- else:
    Corwin: Next time you find something by the steps, leave it there. I like my evidence where it was.
}
[attribute]First confrontation +10[/attribute]
You walk away along the terrace with a twist of paper full of wet weed, feeling more like a detective than you have in years.
Weed. In a pool that has none.
<end_of_story>
-> END

INCLUDE include/globals.ink
