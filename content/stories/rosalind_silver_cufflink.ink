(change background to garden)
(change music to melancholy)
(play sound rain)
You find her where you guessed you would. In the walled garden, in the little stone summerhouse at the far end, out of the drizzle.
It smells of old cushions and geraniums. She is sitting on the bench with her coat round her shoulders.
You open your hand. The silver cufflink lies on your palm. J.C.
Rosalind: Ah.
That is all she says for quite a while.
Rosalind: Where did you find it?
You: Someone found it on the path, just outside. This morning.
Rosalind_sad: Of course they did. Of course. The one morning I didn't come out first.

* [Say his name. Julian Corwin.]
    You: J.C. Julian Corwin.
    She closes her eyes.
    Rosalind: Yes.
* [Wait for her to tell you.]
    You sit down on the other end of the bench and wait.
    The rain ticks on the roof. A blackbird scolds in the wet roses.
    Rosalind: His name is Julian. You know that. You knew it this morning. You asked me if I knew him.
-
Rosalind: We were going to be married. When I was nineteen. He was a constable with a bicycle and no prospects.
Rosalind: My mother said I could do better. I believed her. I did better. Look at me. Look how much better I did.
She laughs, a small cracked sound.
Rosalind: Last night he came up the hill road, and left his car by the back gate, and we sat here. Like we used to. Like idiots.
Rosalind: From before eleven until nearly half past twelve. Talking. Only talking. I want you to believe that, though I don't suppose it matters.
You: It matters.
Rosalind: It's the first time in twenty years. He rang me after he heard Gideon say solicitor at dinner.
Rosalind: Marla tells Peg and Peg tells the whole village.
~ rosalind_cleared = true

* [Ask why Corwin called it an accident so fast.]
    You: And this morning he rushed in and called it an accident by eight.
    Rosalind: Because he thought I'd done it. Don't you see? He thought I'd slipped away from him and pushed Gideon in the pool.
    Rosalind: He was being gallant. Julian is always gallant at exactly the wrong moment.
    Rosalind_angry: If he'd only said where he was, he'd have cleared us both. Instead he lied for me, and made me look guilty.
* [Ask why she lied to you about sleeping.]
    You: Why lie to me? You'd have had an alibi.
    Rosalind: And he'd have had a career? A policeman, in the garden of a married woman, the night her husband is murdered?
    Rosalind: They'd break him. He has nothing else. He never married. He never did anything but that job.
    Rosalind_sad: I threw him over once already. I wasn't going to do it twice.
-
You: Rosalind. From here you can see the lawn. Down to the mere.
You: Did you see anything last night?
She turns and looks out through the summerhouse arch.
The garden wall has a gap where an iron gate stands. Beyond it, the long lawn falls away to the water.
Rosalind: A light. About half past eleven. Going down toward the boathouse. Slowly.
Rosalind: Julian said it must be the groundsman. I said Dunstan doesn't walk like that. Like an old man feeling his way.
Rosalind_surprised: Oh. Oh, God. That was Gideon, wasn't it. That was Gideon, going down.
You: I think so.
She presses her knuckles against her mouth.
Rosalind: And later. About midnight. I saw something on the lawn. Something being pushed. A cart, I thought. Something low.
Rosalind: Someone pushing it uphill. Slight. Quick. Not a man, I'd have said. Too small for a man.
Rosalind: I said to Julian, who on earth is gardening at midnight? And he laughed, and kissed me, and I forgot it.

* [Promise to keep her secret from the house.]
    ~ kept_rosalind_secret = true
    You: Nobody in the house needs to hear where you were. Only Corwin and me. And he already knows.
    Rosalind: You'd do that?
    You: It's not my business who you love. It's my business who killed your husband.
    Rosalind_happy: You're an odd sort of detective. I think I'm glad Bellmore found you.
* [Tell her the truth may have to come out.]
    You: If this comes to a trial, you may have to swear to it. In public.
    Rosalind: Then I'll swear to it. In public. In a hat.
    She lifts her chin. For the first time you can see the girl of nineteen who was going to marry the constable.
    Rosalind: I'm so tired of being careful.
-
She holds out her hand for the cufflink, then stops, and lets her hand fall.
Rosalind: No. You keep it. Give it back to him. Tell him... tell him he should have said.
[attribute]Lady Ashcombe's alibi +15[/attribute]
(play sound bell)
Up at the house, someone is ringing the bell for lunch. Nobody, you suspect, will eat it.
<end_of_story>
-> END

INCLUDE include/globals.ink
