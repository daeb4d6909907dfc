(change background to boathouse_dark)
(change music to tension)
(play sound door_creak)
Dunstan hauls the big boathouse doors wider. Inside it smells of tar, wet rope and the green breath of the lake.
Two boats hang in slings. A dinghy rests on the slipway. Oars racked along the wall, a boat hook, coils of line.
And against the back wall, the trolley. Two iron-rimmed wheels, a wooden cradle, a long handle.
Dunstan: There. See how she's stood?
The trolley stands with its handle toward the water.
Dunstan: I always put her handle to the wall. Forty years. Somebody's had her out and put her back wrong.
You crouch by the wheels. Fresh mud on the rims, bright wet grass in the spokes.
You: Then the tracks outside are hers. The question is what she carried, and which way.
Dunstan: Tracks'll tell you. If you can read 'em.
(puzzle reading_the_tracks)
* [Let Dunstan read the tracks for you.]
    -> skipped
* [Read the tracks yourself.]
    -> read_ruts

INCLUDE include/globals.ink

=== skipped ===
Dunstan walks you out onto the lawn and squats by the ruts, reading them like a page.
Dunstan: Going up, she's deep. Coming down, she's shallow. So she went up heavy and come back empty.
Dunstan: Them little shoes by the deep ruts, heels dug in, toes skidding. Somebody light, pushing summat heavy. Pushing hard.
Dunstan: And she starts off the end of the jetty path. Not the house. Whatever she carried, it got on her down here.
-> after_puzzle

=== read_ruts ===
You walk out onto the lawn and crouch by the two pairs of ruts, the up and the down.
The pair that runs uphill is pressed deep into the turf. The other pair, beside it, barely dents the grass.
* [The trolley was loaded going up to the pool.]
    You: Deep going up, shallow coming back. She carried something heavy up to the pool and came back empty.
    Dunstan: Aye. That's it.
    -> read_shoes
* [The trolley was loaded coming down from the pool.]
    You: She came down heavy. Something was brought from the house to the water.
    Dunstan: Look again. Which pair's got the worm casts squashed flat?
    You look again. It is the uphill pair that bit deep. Up heavy, down empty.
    ~ tracks_mistakes += 1
    -> read_shoes
* [Both trips were the same. Nothing was carried.]
    You: The ruts are just ruts. Somebody larking about, as you said.
    Dunstan: Then why's one pair twice as deep as the other? She went up loaded. Come back light.
    ~ tracks_mistakes += 1
    -> read_shoes

=== read_shoes ===
Beside the deep ruts are shoe prints. Small. The heels are driven hard into the soft ground; the toes slide.
* [A big, heavy man, walking slowly.]
    You: A heavy man. Walking beside it, taking his time.
    Dunstan: A heavy man leaves a flat print, all the way along. Look at them heels. Dug in. Somebody light, straining.
    ~ tracks_mistakes += 1
    -> read_start
* [Someone light, pushing a load too heavy for them.]
    You: Someone small. Leaning into it with everything they had. Heels dug in, feet slipping.
    Dunstan: That's how I'd read it.
    -> read_start
* [Someone walking backwards, pulling.]
    You: Walking backwards, hauling it up behind them.
    Dunstan: Then the toes'd dig, not the heels. Other way round. Somebody light, pushing, heels dug in.
    ~ tracks_mistakes += 1
    -> read_start

=== read_start ===
You follow the deep ruts back down to where they begin.
* [They begin at the foot of the jetty.]
    You: They start here. Off the end of the jetty path. Whatever she carried, it was loaded on at the water.
    Dunstan: Aye.
    -> read_done
* [They begin at the terrace steps.]
    You: They start at the house.
    Dunstan: The shallow ones do. Them's the trip back down. The deep ones start at the jetty.
    ~ tracks_mistakes += 1
    -> read_done
* [They begin at the summerhouse.]
    You: They come from the walled garden. The summerhouse.
    Dunstan: No. Never went near the garden. Follow 'em proper. They start at the jetty.
    ~ tracks_mistakes += 1
    -> read_done

=== read_done ===
~ tracks_read = true
{tracks_mistakes == 0:
    Dunstan looks at you with something close to approval. It sits oddly on his face.
    Dunstan: You'd make a poacher.
    [attribute]Read the tracks yourself +15[/attribute]
- else:
    Dunstan: You'll get the way of it. Took me thirty year.
    [attribute]Read the tracks with Dunstan +5[/attribute]
}
-> after_puzzle

=== after_puzzle ===
(change background to boathouse)
(play sound footsteps)
You walk out onto the jetty together. The boards are slick and grey, the water beside them dark with weed.
Here the milfoil grows thick, just under the surface, swaying.
You: He was here, Mr Dunstan. Last night. He went into the water off this jetty.
Dunstan_sad: I never heard nowt. My cottage is just there. I never heard a thing.
You kneel at the end of the jetty and look down between the boards into the water.
Something dark sits on a crossbeam just under the surface, caught in the weed.
* [Reach down and fetch it out.]
    You lie flat on the wet boards, push your arm into the cold up to the shoulder, and close your hand on it.
* [Ask Dunstan to fetch it with the boat hook.]
    Dunstan unhooks the long boat hook from the wall and fishes, patient as a heron. On the third try it comes up dripping.
    He frowns at the hook in his hand for a moment, turning it, as if it feels wrong to him.
-
(play sound splash)
It is a slipper. Burgundy velvet, sodden black, with a gold G stitched on the toe.
You: His other slipper.
~ found_slipper = true
This is [clue id="wet_slipper"]Sir Gideon's lost slipper[/clue], from under the jetty.
Dunstan takes his hat off. He holds it against his chest, there on the jetty in the rain.
Dunstan_sad: He walked down here in his slippers. In the dark. Seventy-two years old.
Dunstan: Why would he come down here at night? He never come down here. Not for years. Not since...
He stops.
You: Since when?
Dunstan: Nowt. Since nowt. He didn't like the water, that's all. Only his pool.
It is the first lie he has told you. He is bad at it.
(disable clue trolley_tracks)
{tracks_read:
    Dunstan: You'll take that to the inspector. Tell him what you read. He'll listen to tracks.
- else:
    Dunstan: You'll take that to the inspector. Tell him about my tracks. He'll have to listen now.
}
[attribute]Where it happened +15[/attribute]
He hangs the boat hook back on the wall. Handle to the wall, the way he likes it.
<end_of_story>
-> END
