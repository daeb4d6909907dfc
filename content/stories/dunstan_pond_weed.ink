(change background to boathouse)
(change music to mystery)
Dunstan is scraping the hull of an old rowing boat pulled up on the slipway. He looks up as you come down the path.
You unfold the paper envelope and tip the wet green strands into your palm.
You: The doctor took this out of Sir Gideon's hair. He thinks it came from the pool.
Dunstan does not take it. He bends and looks at it where it lies, the way he might look at a sick lamb.
Dunstan: Milfoil.
You: Is that bad?
Dunstan: It's lake weed. Grows off the end of that jetty thick as a carpet. I rake it out every autumn and every spring it's back.
Dunstan_angry: It never come out of my pool. My pool's clean. You could eat off the bottom of my pool.

* [Ask if it could have blown in.]
    You: Could it have got into the pool some other way? Blown in? Carried on someone's boots?
    Dunstan: Off a boot, a bit. A scrap. Not that much.
    Dunstan: And not in his hair. You'd have to put his head in the mere to get that in his hair.
    He hears what he has said, and stops scraping.
* [Ask him to be sure.]
    You: You're certain? It couldn't be something else?
    Dunstan: I've been pulling that stuff out of that water since I were eleven years old.
    Dunstan: I'd know it in the dark. I'd know it by the smell.
    He takes a strand between finger and thumb and sniffs it, and nods.
    Dunstan: Mere.
-
You: So his head was in the lake last night. Not the pool. Or not only the pool.
Dunstan_surprised: Then how'd he come to be in the pool?
You: That's what I'd like to know.
(play sound footsteps)
He straightens up, slowly, a hand on the small of his back.
Dunstan: Walk up with me.
You go up the lawn together, side by side. It is a long way. The house looks very far above you.
Halfway up, Dunstan stops. He points at the grass with the toe of his boot.
Dunstan: I saw these this morning. Thought it were the young gentleman. Larking about.
There are two thin ruts pressed into the turf, a hand's width apart, running up from the boathouse path.
The rain has softened them but not filled them. They curve across the lawn toward the terrace steps.
Toward the pool.

* [Follow the ruts up to the terrace.]
    You walk beside the ruts. They run straight up the slope, then swing left round a flower bed.
    In one place they go deep, as if something heavy had rocked. Beside that, the marks of shoes. Small ones.
    At the foot of the terrace steps they stop, and there is a scuffed patch of gravel.
* [Follow the ruts down to the boathouse.]
    You walk back down beside them. They come off the hard path just above the boathouse.
    Where the path meets the lawn the marks are doubled, one pair over another. Something went up and came back.
    Beside them, in the soft ground, the print of a small shoe. Heel and half a sole.
-
You: What makes marks like that? A wheelbarrow has one wheel.
Dunstan: Boat trolley. Mine. Two wheels and a cradle. I use it to get the dinghy down the slipway.
Dunstan_angry: It lives in the boathouse. Nobody uses it but me. I never had it on that lawn.
~ knows_lake = true
This is [clue id="trolley_tracks"]the trolley tracks on the lawn[/clue]. From the boathouse to the pool.
You look at the ruts and then at the house.
You: Somebody wheeled something heavy up this lawn last night. And wheeled the trolley back again after.
Dunstan says nothing. His big hands open and close at his sides.
Dunstan: I'll not have it said I had owt to do with it.
You: Nobody's saying it.
Dunstan: They will. It's my trolley and my boathouse and I found him. They'll say it. You'll see.
(disable clue pond_weed)
[attribute]Lake weed, not pool weed +15[/attribute]
He turns and walks back down toward the boathouse, fast now, a man with something he needs to check.
<end_of_story>
-> END

INCLUDE include/globals.ink
