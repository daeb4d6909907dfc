(change background to kitchen)
(change music to mystery)
(play sound glass_break)
As you come in, a jug slips out of Marla's hands and bursts on the flags.
Marla_surprised: Oh! Oh, look at that. My mother's jug. Don't mind me. Don't mind me, duck.
She is on her knees with a dustpan before you can help, sweeping up blue and white pieces.
You put the boathouse key on the table.
{found_slipper:
    You: I've been down to the boathouse with Dunstan. Sir Gideon died there, Marla. Off the jetty.
    She stops sweeping. She sits back on her heels.
    Marla_sad: The jetty. Oh, the poor man. Oh, that place.
- else:
    You: This key, Marla. Why would anyone want the boathouse, in the middle of the night?
    She stops sweeping. She sits back on her heels.
    Marla_sad: The boathouse. Nobody goes down there at night. Not to that place.
}

* [Ask what she means by that place.]
    You: What do you mean, that place?
    Marla: Nothing. Old talk. There was an accident there once, years back. Before my time here. Nobody speaks of it.
    Marla: Mr Bellmore would know. Don't you ask Dunstan. Don't you dare ask Dunstan.
* [Help her up and let her take her time.]
    ~ marla_trust += 1
    You help her up and sit her in her own chair by the range, and put the kettle on for once in her life.
    Marla: Well. Look at you. In my kitchen. Making tea.
    Marla_happy: It's all wrong. You've not warmed the pot. Go on, then.
-
You: The key, Marla. Tell me again. Exactly when you saw the hook empty.
Marla: Quarter to twelve. I know it was, because the clock struck the three-quarter as I went to the cupboard.
Marla: I'd been in the scullery washing the dinner things. Piles of them. I looked out the scullery window once, about half eleven.
You: And saw?
Marla: A light. Going down the lawn. Swinging, like a torch in someone's hand.
Marla: I thought it was Dunstan going down to his boats. He does, sometimes, if there's wind. There wasn't any wind.

* [Ask if she saw who carried the torch.]
    You: Could you see who it was?
    Marla: In the dark? Down that lawn? I saw a light, duck. A light doesn't have a face.
    Marla: But it went slow. Careful. Like somebody old. Or somebody not sure of the way.
* [Ask if she saw the light come back.]
    You: Did it come back up?
    Marla: I didn't see it. I went up to bed after I'd done the keys.
    She hesitates.
    Marla: I did hear a sort of creaking, later. Out on the terrace. Like a cart. I thought it was my knees.
-
You: What else went on in this kitchen last night? Anything out of the usual.
Marla: Out of the usual. Everything was out of the usual. It was his birthday.
Marla: Well, there was the cocoa. He has a cup every night, I make it at half ten and it goes up to the study on a tray.
Marla: And this morning the cup comes back down with Mr Bellmore, because the inspector said to clear the study. And look.
She goes to the sink and lifts out a white china cup, not yet washed.
Marla: I was going to wash it and I didn't. I don't know why. Something about it.
(play sound paper_rustle)
You take the cup to the window. Inside, a dried brown ring of cocoa. And at the bottom, a pale gritty sludge.
You touch a finger to it and taste. Chalky, then bitter. Very bitter.
~ found_cocoa = true
This is [clue id="cocoa_cup"]Sir Gideon's cocoa cup[/clue], with something at the bottom that isn't cocoa.
You: Marla, did you put anything in his cocoa? Sugar, honey? Anything at all?
Marla_angry: Sugar. Two. Same as forty years. What are you saying?
You: I'm saying somebody else did.
She sits down suddenly in her chair. She is quite white.

{marla_trust > 0:
    Marla: I made that cocoa. With my own hands. If somebody's put something in it, that makes me...
    You: It makes you the one person I'm sure didn't. You'd never have left me the cup.
    She holds your wrist a moment, hard.
    Marla: You're a good one. You are.
    [attribute]Marla's trust +15[/attribute]
- else:
    Marla: I made that cocoa. You can think what you like, but I made it clean. Clean as a whistle.
    [attribute]A bitter cup +10[/attribute]
}
Marla: I'll not wash another thing today. Not a spoon. You'll have to eat off the floor.
<end_of_story>
-> END

INCLUDE include/globals.ink
