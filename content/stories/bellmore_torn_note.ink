(change background to manor_hall_dark)
(change music to melancholy)
(play sound clock_chime)
Evening is coming on. Bellmore has lit the lamps in the hall, one by one, and is standing by the last of them with the taper.
You hold up the scorched corner of paper.
You: I'm ready to hear it now. Who was Helen?
He blows out the taper. He looks at the portrait over the fireplace for a long time before he answers.
Bellmore: Helen Marsh. She came to the Hall as estate secretary, the year I turned forty. She was twenty-one. From the village.
Bellmore: Clever. Quick. She laughed at Sir Gideon, which nobody did. He liked it more than he knew how to say.
Bellmore: The first Lady Ashcombe was ill by then. Very ill. For a long time.

* [Ask if Gideon and Helen were lovers.]
    You: They were lovers.
    Bellmore: I did not say so. I never said so. I was paid very well, for a very long time, never to say so.
    Bellmore_sad: Yes.
* [Let him tell it his own way.]
    You say nothing. You let the lamplight and the ticking clock do the asking.
    Bellmore: It went on three years. Everyone below stairs knew. Nobody above stairs admitted to knowing. That is how houses work.
-
Bellmore: She had a child. A little girl. She told the village the father was a sailor who had gone back to sea.
Bellmore: Some believed her. I did not. Sir Gideon's eyes went soft whenever the child was near. I had not known they could.
(play sound thunder)
Far off, over the hills, thunder. The lamp flames lean and straighten.
Bellmore: One night in August, the child was two, there was a storm. Like that one coming now.
Bellmore: They took a boat out on the mere, the two of them. I never learned why. To be alone, I suppose. He had drunk a great deal.
Bellmore: The boat turned over off the end of the jetty. He swam to shore. She did not.
You: He left her.
Bellmore: He said he could not find her in the dark. I believe that was true. I have chosen for twenty-six years to believe it was true.
~ knows_helen = true

* [Ask what happened at the inquest.]
    You: There would have been an inquest.
    Bellmore: There was. Misadventure. The court heard that Miss Marsh had taken the boat out alone, at night, against advice.
    Bellmore: The boat boy swore to it. He said he had seen her go. He had seen nothing of the kind.
    Bellmore: He was twenty-five, with a sick mother to keep, and frightened.
    You: The boat boy. Dunstan.
    Bellmore: I did not say so.
    Bellmore_sad: Yes.
* [Ask what happened to the child.]
    You: And the little girl?
    Bellmore: Sent away. To an aunt of Helen's, somewhere in the north. Sir Gideon paid. Through the solicitors, so that nobody need know.
    Bellmore: Then the aunt moved, and the letters came back, and the payments came back. And the child was simply gone.
    Bellmore: I do not believe he ever stopped looking. Not really.
-
You: Bellmore, do you know the child's name?
Bellmore: I am ashamed to say I never knew it. We called her the baby. Helen called her something. I was not near enough to hear.
He turns the scorched paper over in his hands. The lamplight is warm on the thick cream surface.
Bellmore: Somebody in this house knew that name. Helen. Somebody wrote it down and put it on his desk, and he went.
Bellmore: He went down to that jetty, where he had not set foot in twenty-six years. Because of one word.
Bellmore_angry: He would have gone for nothing else. Whoever wrote this knew that.
You: To put right an old wrong.
Bellmore: Yes. I had been wondering which. Now I fear I know.
{heard_aunt:
    You turn the thought over. A motherless girl, raised by an aunt in the north. Somebody in this house has told you that already.
}
[attribute]Helen Marsh +20[/attribute]
(play sound rain)
The first heavy drops of the storm hit the long windows like flung gravel.
<end_of_story>
-> END

INCLUDE include/globals.ink
