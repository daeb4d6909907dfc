(change background to boathouse)
(change music to melancholy)
(play sound rain)
The boathouse squats at the water's edge, black timber and green slates, its doors open on the grey mere.
A jetty runs out from it on tarred posts. Beyond, the lake is flat and dull and full of rain.
The man in oilskins is sitting on an upturned crate, mending a net that does not need mending.
He is fifty or so, broad and weathered older than his years, with hands like tree roots. He does not get up.
You: Mr Dunstan? I'm helping Mr Bellmore. I wanted to ask about this morning.
Dunstan: Aye.
He goes on with the net. The needle goes in and out.

* [Wait in silence until he speaks.]
    You lean on the doorpost and say nothing. The rain says it for you.
    A minute. Two. A moorhen goes by, very busy.
    Dunstan: You're not police.
    You: No.
    Dunstan: Good.
    He puts the net down.
* [Press him. You haven't got all day.]
    You: I'd be grateful for a few minutes. It matters.
    Dunstan_angry: Everything matters this morning. Police matters. Doctor matters. Nobody asks if the net matters.
    He stabs the needle into the cork float and leaves it there.
    Dunstan: Go on, then.
-
You: You found him.
Dunstan: Aye. Five past six. Came up with the skimmer same as every morning. There he was.
Dunstan_sad: Floating. Arms out. Like he was looking for summat on the bottom.
You: What did you do?
Dunstan: Went in after him. Up to my chest. Got him on the steps. He was cold. Long cold.
Dunstan: Then I went for Mr Bellmore. Then Mr Bellmore went for the telephone. Then the whole county come.

* [Ask whether he'd seen Sir Gideon swim last night.]
    You: Did you see him swim last night? Eleven o'clock?
    Dunstan: Didn't look. I'm abed by ten. I get up at five. That's the arrangement.
    Dunstan: Most nights you can hear him, mind. Splashing. Puffing like a grampus. Carries on still air.
    You: Last night?
    He thinks about that for a long time.
    Dunstan: No. Didn't hear him last night. Didn't think of it till now.
* [Ask what kind of man Sir Gideon was.]
    You: What was he like? To work for.
    Dunstan: Fair. Hard. Paid on the nail. Never said thank you and never said sorry.
    Dunstan_sad: Forty years I've worked for him. Boy and man. He was always the same, was Sir Gideon.
    He looks out at the water.
    Dunstan: Mostly the same.
-
(change background to pool)
He walks you back up to the pool without being asked. He walks slowly, and you let him set the pace.
At the changing hut he stops and nods at the slatted bench inside.
Dunstan: That's the other thing. The towel.
On the bench sits a striped bath towel, folded in a neat square. Corners true. It looks as if it has been ironed.
Dunstan: Mr Bellmore puts it out every night. Quarter to eleven. Sir Gideon comes out the water, grabs it, drops it in a heap. Every night.
Dunstan: Morning, I pick it up off the floor wet and take it to Marla for the wash.
You touch it. It is bone dry.
This is [clue id="dry_towel"]the unused towel[/clue]. Laid out at a quarter to eleven. Never touched.

* [Ask if he told the inspector.]
    You: Did you tell the inspector about the towel?
    Dunstan: He never asked about towels.
    Dunstan: He asked was the stones slippery. I said they're always slippery. He wrote that down.
* [Ask if anyone else had been in the hut.]
    You: Had anyone else been in here? Moved anything?
    Dunstan: Police man looked in. Didn't touch nowt. Doctor washed his hands in the basin.
    Dunstan: Nobody touched that towel. I'd know. I fold it different.
-
He is quiet a moment. Rain drips off the brim of his hat.
Dunstan: He never swam, did he. Last night.
You: It doesn't look like it.
Dunstan: Then what was he doing in his pool?
There is no answer to that yet. He nods as if you had given one.
Dunstan: You'll want the house, I expect. [person id="Marla"]Marla[/person]'ll be in the kitchen.
Dunstan: She knows everything that goes on. Mostly before it does.
Dunstan: Tell her I sent you. She'll give you tea. She gives everyone tea. It's how she gets them talking.
[attribute]Dunstan opened up +10[/attribute]
He goes back down the lawn towards the boathouse, and does not look round.
<end_of_story>
-> END

INCLUDE include/globals.ink
