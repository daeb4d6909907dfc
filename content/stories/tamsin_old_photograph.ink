(change background to library_dark)
(change music to tension)
(play sound rain)
The library is dark but for the green lamp at the far end.
Tamsin is at her long table, exactly where she always is. The fans of cards. The pen, parallel.
She is not writing. She has been waiting. She watches you come down the long room between the boxes.
Tamsin: You've been in my room.
You: Yes.
Tamsin: I count things. I told you. The medal was a quarter of an inch to the left.
You lay the photograph on the green baize between you. The young woman on the jetty. The laughing baby.
For a moment nothing happens at all. Then she reaches out and turns it face down. Gently. As if putting it to bed.

* [Say her mother's name.]
    You: Helen Marsh. Your mother.
    Tamsin_sad: Yes.
* [Say nothing. Let her speak first.]
    The rain fills the silence. You let it.
    Tamsin: You want me to say it. All right. She was my mother. Helen Marsh. I was two.
-
~ tamsin_admitted = true
Tamsin: I don't remember her. Not really. A smell of soap. Someone singing. That's all.
Tamsin: My aunt brought me up. In a terraced house in Hull with a view of the gasworks. She told me when I was twelve.
Tamsin: That my mother had worked for a rich man. That he'd taken her out on his lake one night, drunk, and turned the boat over.
Tamsin: And swum to the bank, and left her there in the dark. And paid a boy to lie about it. And paid my aunt to take me away.
Tamsin_angry: And then stopped paying. When it got inconvenient.

* [Tell her Dunstan confirmed it.]
    {dunstan_confessed:
        You: Dunstan told me. He lied at the inquest. Sir Gideon asked him to.
        Tamsin: Then it's true. All of it. I wasn't sure. Even after eight months, I wasn't sure.
    - else:
        You: Someone lied at the inquest. I'm sure of that much.
        Tamsin: The boy with the boats. He's an old man now. He looks at the jetty the way I do.
    }
* [Ask why she came to the Hall.]
    You: So you came here. Why?
    Tamsin: To find out. Only to find out. Whether it was true. Whether he was the man my aunt said.
    Tamsin: I applied for the archivist's post under my own name. I thought he'd know it. He didn't even blink.
    Tamsin: That was the worst thing. He didn't even blink at her name.
-
You: You found her letters in the boxes.
Tamsin: His letters to her. She must have kept them.
Tamsin: After she died someone brought them back here and put them in a box marked Estate, Miscellaneous.
Tamsin: I found them in May.
Tamsin: My darling Helen. Forgive me for last night. Forgive me. He wrote like that to her. Like a boy.
Tamsin: And then he let her drown.

You: Tamsin. Where were you between half past eleven and half past twelve last night?
Tamsin: In the library. I told you.
{saw_scullery:
    You: The library lamp was off, Bellmore says. And Osric saw you at the scullery sink at half past twelve, washing lake mud off your shoes.
    Tamsin: Osric was drunk.
    You: Your shoes were drying on your window sill this afternoon. They were still wet.
    ~ tamsin_suspicion += 1
- else:
    You: The library lamp was off at one, Bellmore says.
    Tamsin: I worked by the fire. I like the dark. I'm an archivist. We're creatures of the dark.
}
She picks up her pen and puts it down again, a little crooked. She does not straighten it.

* [Tell her you know she wrote the note.]
    You: You wrote a note on the library paper. Boathouse, half past eleven. About Helen. You left it on his desk.
    {found_cocoa:
        You: And you took the cocoa up to him. With Lady Ashcombe's powders in it.
    }
    Tamsin: You can't prove that.
    You: Not yet.
    ~ tamsin_suspicion += 1
* [Ask her what she wanted from him.]
    You: What did you want from him, Tamsin? Money? An apology?
    Tamsin: I wanted him to say it. Out loud. I did it. I left her. I wanted to hear him say it once.
    Tamsin: That's all. That's all I ever wanted.
    She hears herself, and stops.
-
{tamsin_suspicion >= 4:
    She looks at you across the green lamp, and for a moment her face is entirely open. Frightened. Very young.
    Tamsin: You think I killed him.
    You: I think you went down to that jetty.
    Tamsin: You don't know anything about that jetty. You don't know anything about what he was.
- else:
    Tamsin: I think you should go now. I've told you who I am. It isn't a crime to be someone's daughter.
    Tamsin: It isn't a crime to hate someone who deserved it.
}
(play sound thunder)
You leave her there under the green lamp.
When you look back from the door she has turned the photograph face up again.
She is looking at it with her hands flat on the table either side of it, as if it might float away.
{found_codicil:
    She doesn't know. She has no idea what he meant to do on Monday. Only you know that, you and Rosalind, and the paper from the safe.
- else:
    To put right an old wrong, he said at dinner. Somewhere in this house is the paper that says what he meant by it. Rosalind may know where.
}
[attribute]Helen's daughter +20[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
