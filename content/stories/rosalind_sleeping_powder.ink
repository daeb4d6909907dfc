(change background to manor_hall)
(change music to tension)
(play sound footsteps)
You find Lady Ashcombe on the stairs, halfway up, one hand on the banister, as if she had forgotten which way she was going.
You hold up the little blue packet.
You: Your sleeping powders. May we talk about them?
Rosalind: Must we do it on the stairs? Like servants?
She comes down. In the grey hall light she looks drawn and very tired, older than this morning.
Rosalind: Well?
{found_cocoa:
    You: There was a sedative in your husband's cocoa last night. The kind that comes in a paper twist from a chemist.
- else:
    {murder_inquiry:
        You: The pathologist found a sedative in your husband's blood. The kind that comes in a paper twist from a chemist.
    - else:
        You: Your husband was not himself last night, Rosalind. Slow. Unsteady. The kind of slow a sleeping powder makes you.
    }
}

* [Ask her how many powders she had.]
    You: How many powders were in your box yesterday?
    Rosalind: I have no idea. I don't count them. I'm not a pharmacist.
    You: Would you look?
    She stares at you, then opens her handbag, takes out a flat tin, and opens it. Fifteen paper twists in a neat row.
    Rosalind: The chemist sends twenty. Every month. On the first.
    She counts them with a fingertip. Then counts again.
    Rosalind_surprised: I've taken two this month. Two. I've been sleeping better.
* [Ask who knew where she kept them.]
    You: Who knows where you keep them?
    Rosalind: Everybody, apparently. Marla finds them in my pockets and leaves them on the hall table like stray gloves.
    Rosalind: I'm careless. I've been careless for years. It never mattered.
    She opens her handbag and takes out a flat tin. Inside, fifteen paper twists.
    Rosalind: There should be eighteen. I took two. There should be eighteen.
-
You: So three twists are missing. Taken from your handbag. Or from the tin, before.
Rosalind: Or I'm a murderess who poisoned her husband's cocoa and is now foolish enough to show you the tin. Which do you prefer?
You: Neither, yet.
Rosalind: How refreshingly non-committal.
She snaps the tin shut and stands turning it in her fingers.

* [Point out that she said she took her powders last night.]
    You: This morning you said you took your powders at half past ten last night. Two of them. Like a good girl.
    You: If you'd taken two last night, you'd have taken four this month. You've taken two.
    The tin stops turning.
    Rosalind_angry: How clever you are.
    Rosalind: Very well. I didn't take them last night. I wasn't tired. I was upset.
    Rosalind: It was his birthday, and he'd been happy, and it was nothing to do with me.
* [Ask her whether she really slept last night.]
    You: Did you sleep last night, Rosalind? Honestly?
    She looks at you for a long time. Somewhere a clock ticks.
    Rosalind: No. I didn't take the powders. I was too awake. I haven't been so awake in years.
    Rosalind_sad: He was so happy at dinner. Happy about something I knew nothing about. I felt like a guest.
-
You: Then where were you between eleven and one?
Rosalind: In my room.
You: That's not what you were going to say.
Rosalind_angry: It's what I am saying.
She looks past you, at the long windows, at the walled garden beyond the terrace.
Rosalind: I walked a little, I think. In the garden. I often do. It helps.
You: Did anyone see you?
Rosalind: I sincerely hope not.

* [Press her. Someone's life may depend on it.]
    You: If you were somewhere else, with someone else, you need to say so. It could clear you.
    Rosalind: Clear me. As if I were a drain.
    She almost smiles. It doesn't take.
    Rosalind: There are things worse than being suspected. Ruining someone else is one of them. Good afternoon.
* [Let her go, for now.]
    You: All right. For now.
    Rosalind: For now. How ominous. You should write for the wireless.
    But her shoulders drop a little as she turns away, like a woman putting down a heavy bag.
-
She goes back up the stairs, slowly, one hand on the banister. At the turn she stops.
Rosalind: Three missing. You'll find whoever took them knew exactly where I keep my handbag at dinner.
Rosalind: That narrows it to everyone who sat at that table. Do give them my love.
(play sound door_creak)
A door closes above. You stand in the hall with the clock and the portraits.
Rosalind was not in her bed last night. She was in the garden. And she is protecting someone who was there too.
[attribute]A lie uncovered +15[/attribute]
<end_of_story>
-> END

INCLUDE include/globals.ink
