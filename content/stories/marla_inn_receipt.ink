(change background to kitchen)
(change music to mystery)
Marla is rolling pastry for no one. There is already a pie on the dresser, and another cooling in the window.
You lay the little curled bar bill on the floury table.
You: Osric says he was at the Crooked Oar until midnight. He says your sister was serving.
Marla: Peg? Oh, Peg'll have been serving. Peg's been serving at the Oar since the old king died.
She wipes her hands and looks at the bill, holding it at arm's length.
Marla: That's Peg's stamp. She's proud of that stamp. Had it made in Harrowby.

* [Ask her to telephone Peg now.]
    You: Could you ring her? Now?
    Marla: I could. I was going to anyway. We always speak on a Sunday. I'll just be a bit early.
* [Ask what Peg has already told her.]
    You: Have you spoken to her since last night?
    Marla: Not since this happened. I couldn't face it. She'll want every detail. Peg likes a detail.
    Marla: All right. I'll ring her. You stand there and listen. I've nothing to hide.
-
(play sound phone_ring)
The kitchen telephone hangs on the wall by the larder. Marla dials from memory, quick and hard, and waits.
Marla: Peg? It's me. Yes. Yes, I know. I know. Listen. No, you listen, Peg.
Marla: Mr Osric. Last night. Was he there? How long?
She listens for a long time. She nods, and rolls her eyes, and nods again.
Marla: Yes. Yes, she says. From half past ten till you put him out. Singing. On the table.
Marla: And what was he singing? Peg, I don't need to know what he was singing.
She listens again. Her face changes. Softens.
Marla: She says he cried, after. Sat in the porch and cried, and she gave him coffee, and he went off in that car about ten past twelve.
Marla_sad: She says he kept saying he'd been a disappointment. Over and over. Poor lamb.
~ osric_cleared = true

* [Ask Marla to ask Peg if anyone else came in.]
    You: Ask her if anyone else from the Hall was in Wenmere last night.
    Marla: Peg. Was anyone else from up here about? Anyone at all?
    A pause. Marla's eyebrows go up and stay up.
    Marla: She says no. But she says the inspector's car went up the hill road about quarter to eleven. The black one. Without its lights on.
    Marla: She says she noticed because she thought, there goes the law, breaking the law.
    Marla puts her hand over the mouthpiece.
    Marla: The hill road comes out by our back gate. By the walled garden.
* [Thank Peg and let Marla ring off.]
    You: That's all I need. Thank her for me.
    Marla: Peg, the detective says thank you. Yes. No, I'll tell you tonight. Yes. Goodbye. Goodbye, Peg.
    She rings off, then stands with her hand still on the receiver.
    Marla: She said one more thing. Couldn't help herself. The inspector's car went up the hill road last night, quarter to eleven, no lights.
    Marla: The hill road comes out by our back gate. By the walled garden. Now what would he be doing up here on a Saturday night?
-
You: What indeed.
She hangs up the receiver and looks at you, pleased and frightened in equal measure.
Marla: Well. That's Mr Osric out of it, at least. I'm glad. I am glad. He's a fool, but he's our fool.
(disable clue inn_receipt)
{marla_trust >= 2:
    Marla: And you, duck. You sit down and have a slice of that pie before you go. I'll not take no.
    You do not take no. It is the best pie you have ever eaten.
    [attribute]Osric cleared, and pie +20[/attribute]
- else:
    Marla: Well. Off you go, then. Go and catch somebody. Somebody who isn't ours.
    [attribute]Osric cleared +15[/attribute]
}
<end_of_story>
-> END

INCLUDE include/globals.ink
