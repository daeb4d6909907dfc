(change background to boathouse)
(change music to mystery)
Dunstan is coiling a rope on the slipway, turn on turn, each loop the same size as the last.
You hold up the iron key with its painted wooden tag.
You: Marla says this was gone from its hook at a quarter to twelve last night. And back on the wrong hook this morning.
Dunstan stops coiling. He looks at the key for a long time.
Dunstan: Wasn't me.
You: I didn't say it was.
Dunstan: You were going to. Everybody's going to. I keep telling you.

* [Ask whether he has his own key.]
    You: Don't you have a key of your own?
    Dunstan: Aye. On my belt. Never off it.
    He lifts the hem of his oilskin. A twin of the key in your hand hangs from a brass clip on his belt, polished with handling.
    Dunstan: That one in your hand's the house key. For the gentry. So they can come down and look at the boats and not bother me.
    Dunstan: Nobody's used it in years. Sir Gideon wouldn't have it used.
* [Ask whether the boathouse was locked this morning.]
    You: Was the boathouse locked when you came down this morning?
    Dunstan: It were. Locked tight. I thought nowt of it.
    Dunstan: But the big doors were off their latch inside. Somebody'd had them open and pulled them to after. I noticed the latch. Didn't think.
-
Dunstan: Whoever had that key last night, they knew where it lived. In Marla's cupboard, on the board. That's not common knowledge.
You: Who would know?
Dunstan: Marla. Mr Bellmore. Sir Gideon. Me.
He thinks, slowly, with his lips pressed together.
Dunstan: And anybody that'd been poking about in the kitchen long enough to look. Which is anybody, in a house like that.
Dunstan: The lass from the library was in there a lot in the spring. Helping Marla with the jam, Marla said. Marla liked her for it.

* [Ask about the wrong hook.]
    You: Marla says you'd never put a key on the wrong hook.
    Dunstan: I wouldn't. Neither would Mr Bellmore. Neither would Marla, she's worse than me.
    Dunstan: Wrong hook means somebody in a hurry. In the dark. Somebody who'd seen the board once, and thought they remembered.
* [Ask why Sir Gideon wouldn't have the key used.]
    You: Why wouldn't Sir Gideon have the key used?
    Dunstan_sad: He didn't like folk going on the water. Not since...
    He stops, as he stopped before on the jetty.
    Dunstan: He didn't like it. That's all. Some men don't.
    You let it go. For now.
-
He takes the key from you, weighs it in his big palm, and gives it back.
Dunstan: Sir Gideon took that down the lawn himself. In the dark. I'd lay money on it. He'd not ask me for mine. He'd not want me to know.
Dunstan: But he never brought it back up. A dead man doesn't hang keys.
You: No. Someone else did.
Dunstan: Aye. Someone who come back up the lawn after him. Someone who thought of keys.
[attribute]The second key +10[/attribute]
He goes back to his rope. Turn on turn, each loop the same as the last, as if that could keep everything in order.
<end_of_story>
-> END

INCLUDE include/globals.ink
