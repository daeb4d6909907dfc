(change background to study_dark)
(change music to tension)
(play sound clock_chime)
Eleven fifteen. The house is dark. Corwin stands in Sir Gideon's study with a stopwatch in one hand and a torch in the other.
Corwin: Right. He leaves here at a quarter past eleven. We know that from the butler. We walk it the way he would. Old man, slippers, a bit drugged.
Corwin: You're him. I'm the stopwatch. Go.
~ walked_the_route = true

* [Walk slowly, like an old man.]
    You shuffle. You keep one hand on the wall. Corwin clicks the watch and follows, muttering.
* [Walk at your own pace first, then slow down.]
    You start briskly. Corwin grabs your sleeve before the door.
    Corwin: He was seventy-two and full of sleeping powder. Slower.
    You slow down. You feel the weight of the dark house on your shoulders.
-
(change background to kitchen)
(play sound door_creak)
Through the passage to the kitchen. The cupboard by the back door. The board of keys on their painted tags.
You lift down the boathouse key. It is heavy. Your hand is not steady, and you are not drugged.
Corwin: Four minutes, house to here. He'd have been out of the back door by twenty past.
(change background to garden)
(play sound footsteps)
Out onto the terrace, past the dark pool, down the steps, and onto the long lawn. The torch throws a small yellow circle on wet grass.
From the walled garden, off to your left, you can see the black arch of the summerhouse.
Corwin: That's where we were. Rosalind and I. I can see the arch from here. She'd have seen the torch the whole way down.
He says her name easily now. It costs him less every time.

* [Ask him what he was thinking last night, watching the torch.]
    You: What did you think it was, last night? The light.
    Corwin: I thought, there goes Dunstan, silly old beggar. I thought, I've got twenty minutes before she sends me home.
    Corwin_sad: I thought about myself. That's what I was doing while a man walked down to his death. Thinking about myself.
* [Keep your mind on the timing.]
    You count steps. You count the seconds between the torch swinging forward and the torch swinging back.
    Corwin: You're good at this. It's unnerving.
-
(change background to boathouse_dark)
(play sound rain)
The boathouse. The jetty running out into the dark. The water slapping softly between the posts.
Corwin stops the watch and reads it by the torch.
Corwin: Fourteen minutes from the study door. So he's on this jetty at about twenty-nine minutes past eleven.
You: And his watch stops at eleven forty-two. Thirteen minutes.
Corwin: Thirteen minutes to talk. To argue. To go in.
You both look at the end of the jetty. Neither of you says anything for a while.
Corwin: Now the hard part. The trolley.

* [Push the loaded trolley yourself.]
    You borrow Dunstan's trolley. Corwin lies on it, grumbling, hat over his face, a fair weight for a dead man.
    You push. Up the slope, across the wet turf, heels dug in, feet slipping.
    By the flower bed your lungs are on fire. At the terrace steps you have to stop twice.
    Corwin: Nineteen minutes. And you're not small, and you're not a girl. Whoever did this was strong. Very strong, or very desperate.
* [Let Corwin push, with you on the trolley.]
    You lie on the trolley with your eyes on the stars. Corwin pushes, swearing steadily, all the way up the lawn.
    At the terrace steps he sits down on the grass and breathes like a bellows.
    Corwin: Twenty-one minutes. I'm fifty-three and I smoke. A fit young one could do it in fifteen.
    Corwin: Someone who rows, say. Someone who's used to hauling a weight.
-
(change background to pool_dark)
(change music to mystery)
The pool lies black and still. You stand at the edge where he was found.
Corwin: Eleven forty-two, in the mere. Say ten minutes to get him on the trolley.
Corwin: Fifteen, twenty up the lawn. He's in the pool by a quarter past twelve.
Corwin: Trolley back down by half past. Key back on the wrong hook. Into the house by the scullery at, what...
You: Half past twelve. When Osric came in drunk.
Corwin: And saw someone at the sink.
He clicks the stopwatch shut and puts it in his pocket.
Corwin: It fits. Every minute of it. It's the worst hour I've ever timed.
{corwin_respect >= 2:
    Corwin: Thanks for coming out. I'd not have done it alone. Not tonight.
- else:
    Corwin: Go to bed. You look worse than I do, and I look dreadful.
}
[attribute]Walked the killer's route +20[/attribute]
(play sound clock_chime)
Somewhere in the dark house, a clock strikes the half hour. Half past twelve. Exactly when someone last came in through the scullery.
<end_of_story>
-> END

INCLUDE include/globals.ink
