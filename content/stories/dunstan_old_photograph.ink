(change background to boathouse_dark)
(change music to melancholy)
(play sound rain)
The storm is passing over. Dunstan's cottage window is lit, but you find him in the boathouse, sitting on his crate under a storm lantern.
He has the boat hook across his knees and is looking at it as if it might tell him something.
You hold the photograph into the lantern light.
He looks at it for a long time. His face does not move at all. Then it does, all at once, the way ice goes on a pond.
Dunstan_sad: That's her. That's Helen.
Dunstan: And the little one. Look at her. Fat as a dumpling. She used to sit on that jetty and throw bread at the ducks.

* [Tell him you know about the inquest.]
    You: Mr Dunstan, I know what you said at the inquest. That she took the boat out alone.
    Dunstan: Aye. I said it.
    Dunstan: I never saw her take any boat. I were in my bed. He come to my mother's cottage in the morning, wet through, and said what I was to say.
* [Ask him to tell you in his own words.]
    You: Will you tell me what happened? Your own words. Take your time.
    He turns the boat hook over and over in his hands.
    Dunstan: I've not said it in twenty-six year. I don't rightly know if I can.
    Dunstan: I'll try.
-
Dunstan: He come to our cottage at five in the morning. Sir Gideon. Soaked to the bone, shaking like a dog.
Dunstan: He said, there's been an accident, Dunstan. Helen's gone. Helen took the boat out and she's gone.
Dunstan: Then he said it again. Helen took the boat out. Alone. Did you see her go, Dunstan. You saw her go.
Dunstan: And my mother was sick, and I'd no other work, and he was Sir Gideon.
Dunstan_angry: So I said aye. I saw her go. And I said it in the court in Harrowby with my hand on the book.
~ dunstan_confessed = true
He puts the boat hook down on the boards at his feet.
Dunstan: He paid for my mother's doctor. Then her funeral. Then my cottage. Then my wages, forty year.
Dunstan: Paid and paid. Never once said it out loud. Neither did I.

* [Tell him who Tamsin is.]
    You: The baby in the photograph, Mr Dunstan. She's grown up. She's been living at the Hall since March.
    Dunstan_surprised: Living here?
    You: Miss Marsh. In the library.
    He stares at you. Then at the photograph. Then out through the doors at the black water.
    Dunstan: The quiet lass. With the boxes. She come down here in April and asked could she take a boat out. I said no. Nobody takes a boat out.
    Dunstan: She said she were used to water. She said she'd grown up by water, with her aunt. She looked at the jetty a long time.
* [Ask him why he's holding the boat hook.]
    You: Why the boat hook?
    Dunstan: It were wrong this morning. Hung the wrong way on its rack. And look.
    He turns the iron head into the lantern light. Caught on the barb, a few grey threads of wool.
    Dunstan: Off a cardigan. Grey. Sir Gideon wore his grey cardigan every night of his life.
    Dunstan_angry: Somebody held him under with my hook. My hook.
-
You: Who else knew about Helen, Mr Dunstan? Who knew what really happened that night?
Dunstan: Only him and me. And Mr Bellmore guessed. And her aunt, I suppose, up north. Helen wrote to her every week.
Dunstan: If the aunt told the little one... if she told her Sir Gideon let her mother drown...
He stops.
Dunstan: He didn't, you know. I've had twenty-six year to think on it.
Dunstan: He were drunk and a fool, and he swam for the bank because he couldn't find her in the dark.
Dunstan: He'd have given his life for her. He near enough did. He never come down to this water again.
Dunstan_sad: Until last night.
[attribute]Dunstan's confession +20[/attribute]
He looks up at you in the lantern light, an old-young man with wet eyes.
Dunstan: I could tell you the whole of it. That night. Every minute. I've never told it. Not all of it.
(premium chapter summer_of_ninety_nine)
Dunstan: No. You're right. Some other time. It'll keep. It's kept this long.
He turns the lantern down, and the boathouse goes dark around the two of you, except for the water, which is never quite dark.
<end_of_story>
-> END

INCLUDE include/globals.ink
