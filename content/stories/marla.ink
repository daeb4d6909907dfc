(change background to kitchen)
(change music to mystery)
The kitchen is the only warm room in the house. A black range, copper pans, a table scrubbed white.
A plump woman in a flowered apron is beating something in a bowl as if it had insulted her.
Her eyes are red. She sees you in the doorway and points the spoon at a chair.
Marla: Sit. You're the one Mr Bellmore rang. Sit down, duck, you're dripping on my floor.
Marla: Tea? It's stewed. Everything's stewed today. I can't stop making things. My hands won't let me.

* [Accept the tea and let her talk.]
    ~ marla_trust += 1
    You: Tea would be lovely. Thank you.
    She pours it black as tar, puts three sugars in without asking, and pushes it across.
    Marla_happy: There. You look like a person who doesn't eat properly. I can always tell.
* [Ask your questions straight away.]
    You: Thank you, but I'd rather just ask you a few things, if I may.
    Marla: Oh, you may. Everybody may. The inspector may and the doctor may and now you may.
    She thumps the bowl down. Then, grudging, pours you tea anyway.
    Marla: Drink that. I'm not talking to somebody who's not drinking.
-
Marla: Dunstan sent you, I suppose. He came in this morning like a ghost, soaked to his middle. Wouldn't sit. Wouldn't speak.
Marla_sad: Forty years he's been here, Dunstan. Near as long as me. He was fond of the old man, in his way. Not that he'd say.
You: Tell me about last night. The dinner.
Marla: Oh, the dinner. Saddle of lamb, duck, and a lemon tart that took me all afternoon.
Marla: His birthday. Seventy-two. Her ladyship, the nephew, the girl from the library, and him at the top of the table like a king.

* [Ask about the announcement.]
    You: Mr Bellmore says Sir Gideon made a sort of announcement.
    Marla: Did he ever. I was in the door with the tart. Heard every word.
    Marla: Monday, he says, I'm going to see Pennock. That's his lawyer. To put right an old wrong, he says.
    Marla: And he smiled. Like a boy. I'd not seen him smile like that in twenty years, I said to Mr Bellmore after.
* [Ask who was at the table.]
    You: Tell me about them. The people at the table.
    Marla: Her ladyship. Lovely manners, never eats. Married him eight years back and has been cold ever since.
    Marla: The girl, Miss Tamsin, came in the spring to sort his papers. Ever so polite. Eats like a bird too.
    Marla: And the nephew. Eats like a horse, drinks like two.
-
Marla: And then the row. About ten. In the study.
You: Who with?
Marla: The nephew. [person id="Osric"]Mr Osric[/person]. Who else?
She lowers her voice, though there is nobody to hear but the range.
Marla: I was going past with the cocoa things. Not listening. You can't help hearing in this house, the walls are paper.
Marla: Mr Osric shouting about money, as per. And Sir Gideon, very cold. Not one more penny, he says. Not one more penny, Osric.
Marla: Then the door bangs. And off goes Mr Osric in that silly red car, spraying my gravel. Twenty past ten.

* [Ask what she thinks of Osric.]
    You: What's he like, Mr Osric?
    Marla: Charming. Useless. He's been charming and useless since he was in short trousers.
    Marla_sad: He used to come in here for jam tarts. I shouldn't say useless. He's had no mother, and his uncle was no picnic.
* [Ask whether Osric came back.]
    You: When did he come back?
    Marla: After midnight. I heard the car. I don't sleep well. I heard everything.
    Marla: Everything and nothing, I suppose, or I'd have heard what mattered.
-
(play sound door_creak)
Marla gets up and opens a narrow cupboard by the back door. Inside, on a board, hang rows of keys on painted wooden tags.
Marla: Here's something I told that inspector and he didn't write down. Look.
Marla: I lock up every night at a quarter to twelve. I check these keys. Always have. Old habit.
Marla: Last night, the boathouse key was gone. Hook empty. I thought, Dunstan's got it, the old fool, he'll bring it back.
Marla: And this morning it's back. Only not on its hook. On the wine cellar's hook. Dunstan never in his life put a key on the wrong hook.
She lifts it down and hands it to you. Heavy iron, a wooden tag painted BOATHOUSE.
This is [clue id="boathouse_key"]the boathouse key[/clue], back on the wrong hook.
You: Who could have taken it?
Marla: Anybody. The back door's not locked till I lock it. Anybody in the house. Anybody on the lawn.
Marla_angry: That's what I said to the inspector, and he said, thank you Mrs Marla, and looked at his watch.
{marla_trust > 0:
    She pats your hand. Her hand is floury and warm.
    Marla: You're a better listener than him, duck. You come back when you want more tea. I'll have scones.
- else:
    Marla: Well. You've got your key. Drink your tea before it goes cold, since I made it.
}
[attribute]The cook's gossip +10[/attribute]
Marla: Mind, if you want Mr Osric, he'll be in the library with a hangover and a newspaper, pretending to read.
<end_of_story>
-> END

INCLUDE include/globals.ink
