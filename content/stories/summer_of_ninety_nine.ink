(change background to boathouse_dark)
(change music to melancholy)
(play sound rain)
Dunstan turns the lantern up again and sets it on the boards between you. He sits on his crate with his big hands hanging between his knees.
Dunstan: Summer of ninety-nine. Hottest I remember. Mere were low. You could see the old posts stick up off the end of the jetty.
~ heard_summer_story = true
Dunstan: I were twenty-five. Looked after the boats, and the lawn, and my mother, who were dying slow in the cottage.
Dunstan: Helen used to come down here most evenings. Sit on the end with her feet in the water. With the little one, when she were bigger.

* [Ask what Helen was like.]
    You: What was she like?
    Dunstan: Loud. Lord, she were loud. Laughed like a gate. Sang all the time, wrong words to everything.
    Dunstan_happy: She called me Dusty. Nobody's called me that since. She taught me to swim, if you want to know. Off this jetty. Me, that worked the boats.
* [Ask what Sir Gideon was like then.]
    You: And Sir Gideon? Then?
    Dunstan: Younger. Bigger. Louder than her, nearly. Not the same man. He used to row her out to the middle and they'd just sit there. Not talking.
    Dunstan: First Lady Ashcombe were up at the house in a bed with the curtains drawn. Everybody knew. Nobody said.
-
Dunstan: The twelfth of August, it were. Storm come up from nowhere after a hot day. You could smell it coming.
Dunstan: They'd been up at the house. There'd been words. Helen wanted him to say the little one were his. Out loud. To the world.
Dunstan: He said he couldn't, not with his wife dying. Not yet. She said, then when? She said, I'm tired of yet.
(play sound thunder)
Dunstan: I saw them go down the lawn, from my mother's window. Arguing. Him with a bottle in his hand.
Dunstan: He took the little boat out. The old clinker skiff. She got in after him, still shouting.
Dunstan: I thought, they'll row out and shout and row back. They always did.

* [Ask why he didn't go after them.]
    You: Why didn't you go down?
    Dunstan_angry: I were twenty-five and it were Sir Gideon. You didn't go after Sir Gideon. Not then. Not ever.
    Dunstan_sad: And my mother called for me. So I went to her. I've thought since, if she hadn't called. If I'd gone down.
* [Let him go on.]
    You say nothing. The water slaps the posts under the boards.
-
Dunstan: Storm come over about eleven. Wind like a train. Rain so hard you couldn't see the water.
Dunstan: I looked out, and the boat were gone off the mooring, and I couldn't see nowt.
Dunstan: I thought they'd got back. I thought they were up at the house.
Dunstan: I went to bed. I went to bed.
He stops a long time. The lantern hisses.
Dunstan: Five in the morning he come banging on our door. Soaked. Grey in the face. Hands all cut from the jetty posts where he'd dragged himself up.
Dunstan: He said, the boat went over. Right off the end. I couldn't find her. I dived and dived and I couldn't find her in the dark.
Dunstan: And then he said, she took the boat out alone, Dunstan. You saw her go. Alone.

* [Ask if Sir Gideon was lying about diving for her.]
    You: Do you believe him? That he dived for her?
    Dunstan: I saw his hands. I saw his face. I saw the cuts on his back from the posts.
    Dunstan: Aye. I believe him. He dived for her till he couldn't. And then he crawled out and lied about it for twenty-six year. Both of them are true.
* [Ask about the baby.]
    You: And the baby? Where was she?
    Dunstan: Up at the house, asleep, with Marla's old aunt that were nurse then. She never knew. She slept right through.
    Dunstan_sad: They sent her north by the end of the week. I carried her bag to the station.
    Dunstan_sad: She had a rabbit with one ear. She held it by the ear the whole way.
-
Dunstan: They found Helen two days after. In the weed, off the end of the jetty. Where the milfoil grows thick.
Dunstan: Same place as the slipper. Same place.
He looks out through the open doors at the black water.
Dunstan: I said it in court. She took the boat out alone. He sat at the back and never looked at me.
Dunstan: After, he shook my hand. He'd never shook my hand before.
Dunstan: Then he never come down here again. Not once. Not in twenty-six year.
Dunstan: He had the pool dug the next spring, up by the house, so he'd never have to swim in the mere.
You: That's why he swam every night. In the pool.
Dunstan: Twenty lengths. Every night. Like he were paying summat off.
{knows_helen:
    You think of Bellmore in the lamplit hall. I have chosen for twenty-six years to believe it was true.
    Two old men, keeping one secret in two halves.
}
[attribute]The summer of ninety-nine +20[/attribute]
Dunstan picks up the lantern and turns it down. In the dark, you hear him say one more thing, very quietly.
Dunstan: She'd have been fifty this year. Helen. Loud as ever, I expect.
<end_of_story>
-> END

INCLUDE include/globals.ink
