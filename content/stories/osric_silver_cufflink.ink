(change background to library)
(change music to mystery)
Osric is lying along the library sofa with a cold flannel on his forehead, reading a racing paper upside down.
You hold the silver cufflink over him, where he can see it.
You: Do you know whose this is?
He takes the flannel off one eye.
Osric: J.C. How thrilling. Jesus Christ? Julius Caesar? Jack the... no, that's J.T.R.
He sits up, interested despite himself, and takes it from you, and turns it to the window.
Osric: Heavy. Good silver. Not new. Where did it turn up?

* [Tell him it was on the summerhouse path.]
    You: On the path to the summerhouse. This morning.
    Osric_surprised: The summerhouse. Oh, now that is interesting.
* [Refuse to say.]
    You: Somewhere it shouldn't have been.
    Osric: Everything in this house is somewhere it shouldn't have been. Including me. Especially me.
    Osric: Let me guess. The walled garden. Somewhere near the summerhouse. Am I warm?
    You say nothing. He grins.
    Osric: I'm warm.
-
Osric: Nobody's told you, have they. The great unspoken romance of Wenmere.
He lowers his voice, which is quite unnecessary in a library the size of a church.
Osric: My aunt. Lady Ashcombe. When she was a girl, before my uncle scooped her up, she was walking out with a policeman.
Osric: A tall gloomy constable with a bicycle. The whole village knew. Marla told me when I was nine. Marla tells everybody everything.
You: A constable called...
Osric: Julian. Julian Corwin. He's an inspector now. You've met him. He's the one who decided it was an accident before he'd finished parking.

* [Ask if he thinks Corwin could be involved.]
    You: You think Corwin had something to do with your uncle's death?
    Osric: Good Lord, no. I think he's a sad man who's been in love with the same woman for twenty years. That's not a crime. It's just a waste.
    Osric_sad: Though I'll admit it's a motive, if you squint. Husband out of the way. Rich widow. Old flame.
    Osric: I've squinted at everybody in this house today. It's very tiring on the eyes.
* [Ask why he's telling you this.]
    You: Why tell me? It puts your aunt in a bad light.
    Osric: Because you'll find out anyway, and I'd rather you heard it from someone who likes her.
    Osric_surprised: Oh, yes. I like her. Nobody believes that. She's the only person in this house who's never once asked me for an explanation.
-
He hands the cufflink back.
Osric: If I were you, I'd give that to the inspector and watch his face. Then I'd watch his other hand go to his cuff.
Osric: People always touch the place where a thing used to be. Like a tongue and a missing tooth. I learned that at cards.
{osric_cleared:
    Osric: Anyway. I'm in the clear, Marla says. So I'm allowed to be a detective too now. It's very liberating.
- else:
    Osric: And while you're at it, remember I was four miles away, singing. Peg will swear to it. Several times, probably.
}
[attribute]Village gossip +10[/attribute]
He lies back down and puts the flannel over both eyes.
Osric: Wake me when it's over. Or when lunch is.
<end_of_story>
-> END

INCLUDE include/globals.ink
