// Synthetic benchmark story. Generated; do not edit by hand.
LIST Crew = Maren, Tobiah, Isolde, Brannock, Wren, Halloran
LIST Items = rope, (lantern), (compass), knife, flour, salt, lamp_oil, chart, letter, purse, medicine, tools, tarpaulin, fishhooks
LIST Weather = (clear), cloudy, drizzle, fog, gale
LIST Towns = Harrowmouth, Ellery, Saltmere, Quillon, Braeford, Oxbend, Tarnside, Lindel, Fennick, Caulmoor, Westry, Dunhallow
LIST Mood = grim = -2, low = -1, (steady) = 0, bright = 1, elated = 2
VAR aboard = (Maren, Tobiah, Isolde, Halloran)
VAR visited_towns = ()
VAR gold = 40
VAR supplies = 20
VAR morale = 5
VAR day = 1
VAR depth10 = 35
VAR distance10 = 0
VAR reputation = 0
VAR chapter = 1
VAR scene_count = 0
VAR aside_scene = -1
VAR last_town = "Harrowmouth"
VAR last_speaker = ""
VAR engine_ok = true
VAR detour = -> t00
VAR mood = steady
VAR trust_maren = 0
VAR trust_tobiah = 0
VAR trust_isolde = 0
VAR trust_brannock = 0
VAR trust_wren = 0
VAR trust_halloran = 0
VAR met_maren = false
VAR met_tobiah = false
VAR met_isolde = false
VAR met_brannock = false
VAR met_wren = false
VAR met_halloran = false

-> c01_s000

=== c01_s000 ===
~ chapter = 1
~ visit_town(Harrowmouth)
~ new_day()
CHAPTER 1: HARROWMOUTH #chapter #loc:harrowmouth
{status_line()}
Aboard: {list_names(aboard)}.
Towns behind you: {visited_towns}. Of {LIST_COUNT(LIST_ALL(Towns))} towns, {LIST_COUNT(LIST_INVERT(visited_towns))} remain.
You carry {list_names(Items)}.
{sum_to(1)} fathoms of tow rope have been coiled since the voyage began, by Brannock's reckoning; fib says {fib(7)}.
~ temp t = 0
~ tally(t)
~ tally(t)
The crew average is {average_trust()}, the mood {mood}, the distance {distance10 / 10}.{distance10 % 10} miles.
{Near midnight the air smells of fish and pine resin, and you feel stubborn.|The sluice at the ferry landing is heavy with age, its paint long gone to the weather.}
-> c01_s001

=== c01_s001 ===
~ scene_count++
{met_wren: Wren is waiting for you.|You have not really spoken to Wren before.} For a while there is only the knock of water against the hull and the patient sky.
~ met_wren = true
"I will cook something hot, if anyone still has an appetite," Wren warns. #speaker:Wren
{trust_wren > 2: Wren seems glad of the company.|Wren keeps a careful distance.}
Wren is {trust_word(trust_wren)} toward you.
* "Keep your hands inside the rail when we pass the mill race," you say.
    ~ raise(trust_wren, 1)
    "There are lights on the marsh again," Wren warns. #speaker:Wren
* "We carry what we are paid to carry and we do not open crates[?"]," you ask, and Wren laughs.
    "Do not trust a lock keeper who smiles," Halloran offers. #speaker:Halloran
    ~ raise(trust_halloran, 1)
* [Say nothing]
    ~ raise(trust_wren, -1)
    The silence stretches until Wren fills it.
- "Salt is worth more than silver this far inland," Wren sighs. #speaker:Wren
* [Agree]
    "There are lights on the marsh again," Wren replies. #speaker:Wren
* [Disagree]
    An engine carries across the water from the far bank, then fades.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the sealed hold instead.
- A crooked light moves along the market steps; it might be a lantern, or it might be nothing.
{Wren == best_friend(): Wren is, you realise, the closest thing you have to a friend aboard.}
-> c01_s002

=== c01_s002 ===
~ scene_count++
A dog carries across the water from the stone weir, then fades. #loc:lindel
You have {plural(gold, "coin")} and {plural(supplies, "day")} of food, {plural(item_count(), "thing")} in your pack and {plural(crew_count(), "hand")} aboard. Tobiah studies the tarred warehouse near the timber yard.
+ [Wait and watch the stone weir]
    For a while there is only the knock of water against the hull and the cold sky.
    ~ supplies = min_of(supplies + 4, 30)
    Halloran circles you, then goes below.
* {aboard ? Wren} [Help Wren with the bright jetty]
    Tobiah sketches you, then goes below.
    ~ supplies = max_of(supplies - 1, 0)
    -> t05(8) ->
    ** [Press further] Past the harbour mouth the river widens, pale and swollen, toward Fennick.
        ~ met_brannock = true
    ** [Leave it there] You check the ropes while Tobiah shoulders past the tow road.
    -- The amber cargo hold drifts past, and somewhere beyond the far bank a horn answers.
- (after) Brannock, the deckhand, has not spoken since the chapel quay, and nobody asks why.
-> c01_s003

=== c01_s003 ===
~ scene_count++
A whistle carries across the water from the harbour mouth, then fades.
{
  - (Weather ? fog) or (Weather ? gale): -> rough
  - gold < 10: -> poor
  - else: -> calm
}
= rough
You stow the sacks while Tobiah studies the timber yard.
* [Tie up early]
    You remember the customs officer and wonder whether Isolde remembers it too.
    ~ raise(trust_halloran, -1)
    -> c01_s003.join
* [Ask Isolde]
    You sort the lamps while Brannock watches the chapel quay.
    -> c01_s003.join
= poor
Tobiah, the cook, has not spoken since the far bank, and nobody asks why.
* [Take the side channel]
    The wind carries across the water from the far bank, then fades.
    ~ drop(tools)
    -> c01_s003.join
* [Wait for light]
    Past the old lock the river widens, salt-stained and salt-stained, toward Harrowmouth.
    -> c01_s003.join
= calm
The rain carries across the water from the eastern cut, then fades.
* [Push on]
    Halloran frowns at the swollen bridge near the ferry landing.
    ~ supplies = min_of(supplies + 2, 30)
    -> c01_s003.join
* [Trust the chart]
    For a while there is only the knock of water against the hull and the pale sky.
    -> c01_s003.join
= join
{rough: The worst of it is behind you.} {poor: You count your coins again.} Wren, the stowaway, has not spoken since the tow road, and nobody asks why.
-> c01_s004

=== c01_s004 ===
~ scene_count++
Before noon the air smells of tar and coal smoke, and you feel amused. #loc:caulmoor
{has_item(lantern): The lantern throws a small circle of light.|Without a lantern the dark is total.} Past the far bank the river widens, pale and quiet, toward Ellery.
* "If the fog holds, we tie up and wait[."]," you say to Halloran.
    Maren, the pilot, has not spoken since the ferry landing, and nobody asks why.
    ~ take(salt)
    For a while there is only the knock of water against the hull and the swollen sky.
* (opt1) [Go toward the drowned meadow]
    A fiddle carries across the water from the drowned meadow, then fades.
    ~ mood_shift(-1)
    -> t78(Maren) ->
    A hammer carries across the water from the harbour mouth, then fades.
* {gold > 33} [Pay for a hollow eel trap]
    The bridge at the tow road is restless with age, its paint long gone to the weather.
    ~ supplies = max_of(supplies - 1, 0)
    Maren sketches you, then smiles thinly.
- (after) Isolde waves toward you, then spits over the rail.
-> c01_s005

=== c01_s005 ===
~ scene_count++
A narrow light moves along the eastern cut; it might be a lantern, or it might be nothing.
{
  - (Weather ? fog) or (Weather ? gale): -> rough
  - gold < 10: -> poor
  - else: -> calm
}
= rough
Isolde waves toward you, then smiles thinly.
* [Take the side channel]
    Isolde shoulders past the slow bridge near the far bank.
    ~ drop(fishhooks)
    -> c01_s005.join
* [Sound the depth]
    A grey light moves along the timber yard; it might be a lantern, or it might be nothing.
    -> c01_s005.join
= poor
You remember the broken pump and wonder whether Halloran remembers it too.
* [Send Wren ahead]
    Past the sluice house the river widens, slow and muddy, toward Oxbend.
    ~ advance(32)
    -> c01_s005.join
* [Wait for light]
    The swollen customs house drifts past, and somewhere beyond the chapel quay a dog answers.
    -> c01_s005.join
= calm
Past the stone weir the river widens, mossy and narrow, toward Caulmoor.
* [Hold back]
    You remember the song Wren hums and wonder whether Maren remembers it too.
    ~ advance(95)
    -> c01_s005.join
* [Sound the depth]
    Isolde touches you, then smiles thinly.
    -> c01_s005.join
= join
{rough: The worst of it is behind you.} {poor: You count your coins again.} The flood wall at the old lock is bright with age, its paint long gone to the weather.
-> c01_s006

=== c01_s006 ===
~ scene_count++
Wren points at the copper boathouse near the old lock. #loc:fennick
{~the amber eel trap creaks|the current tugs at the hull|the quiet wheelhouse creaks|the current tugs at the hull}. For a while there is only the knock of water against the hull and the amber sky.
+ [Wait and watch the harbour mouth]
    The rain carries across the water from the old lock, then fades.
    ~ advance(86)
    A slow light moves along the salt flats; it might be a lantern, or it might be nothing.
+ [Wait and watch the harbour mouth]
    A silted light moves along the market steps; it might be a lantern, or it might be nothing.
    ~ earn(4)
    ** [Press further] You mend the lamps while Brannock points at the eastern cut.
        ~ spend(4)
    ** [Leave it there] For a while there is only the knock of water against the hull and the silted sky.
    -- The heavy barge drifts past, and somewhere beyond the harbour mouth a hammer answers.
- (after) At first light the air smells of river mud and coal smoke, and you feel content.
-> c01_s007

=== c01_s007 ===
~ scene_count++
Past the harbour mouth the river widens, grey and cold, toward Caulmoor. #loc:fennick
For a while there is only the knock of water against the hull and the heavy sky. For a while there is only the knock of water against the hull and the slow sky.
- (hub)
* [Search the barge]
    The sluice at the old lock is grey with age, its paint long gone to the weather.
    ~ supplies = min_of(supplies + 4, 30)
    {The salt-stained channel marker drifts past, and somewhere beyond the salt flats a fiddle answers.|The current tugs at the hull.}
    -> hub
* [Ask about the captain's debts]
    Past the drowned meadow the river widens, drowsy and lamplit, toward Fennick.
    ~ supplies = max_of(supplies - 1, 0)
    -> t28 ->
    {For a while there is only the knock of water against the hull and the weathered sky.|Halloran hums under their breath.}
    -> hub
* {hub > 1} [Return to the eastern cut]
    At dusk the air smells of coal smoke and bread, and you feel amused.
    ~ earn(8)
    {You remember the flood last spring and wonder whether Isolde remembers it too.|The current tugs at the hull.}
    -> hub
* -> leave
- (leave) The rain carries across the water from the stone weir, then fades.
{hub > 3: You have spent long enough here.|Halloran circles the cold barge near the salt flats.}
-> c01_s008

=== c01_s008 ===
~ scene_count++
A drowsy light moves along the market steps; it might be a lantern, or it might be nothing.
{~the hollow lock gate creaks|the current tugs at the hull|the current tugs at the hull|the hollow warehouse creaks}. The ferry at the harbour mouth is pale with age, its paint long gone to the weather.
+ [Wait and watch the timber yard]
    At dusk the air smells of lamp oil and pine resin, and you feel tired.
    ~ spend(3)
    Tobiah shoulders past you, then goes below.
* (opt1) [Go toward the lower reach]
    A hammer carries across the water from the market steps, then fades.
    ~ mood_shift(-1)
    Tobiah, the cook, has not spoken since the harbour mouth, and nobody asks why.
* "Do not trust a lock keeper who smiles[."]," you say to Halloran.
    The hollow channel marker drifts past, and somewhere beyond the stone weir a horn answers.
    ~ supplies = max_of(supplies - 1, 0)
    -> t68 ->
    For a while there is only the knock of water against the hull and the narrow sky.
- (after) Tobiah leans toward you, then looks away.
-> c01_s009

=== c01_s009 ===
~ scene_count++
In the small hours the air smells of tar and coal smoke, and you feel cold.
{morale > 5: The crew are in good spirits.|The crew work in silence.} For a while there is only the knock of water against the hull and the salt-stained sky.
- (hub)
<- th10(-> c01_s009.hub)
* {hub > 1} [Return to the timber yard]
    A tarred light moves along the old lock; it might be a lantern, or it might be nothing.
    ~ raise(trust_isolde, -1)
    {Toward evening the air smells of pine resin and pine resin, and you feel stubborn.|The current tugs at the hull.}
    -> hub
* {hub > 1} [Return to the timber yard]
    For a while there is only the knock of water against the hull and the amber sky.
    ~ take(salt)
    -> t49(3) ->
    {Brannock, the deckhand, has not spoken since the market steps, and nobody asks why.|A whistle sounds from the sluice house.}
    -> hub
* {aboard ? Isolde} [Talk with Isolde]
    The mooring post at the far bank is heavy with age, its paint long gone to the weather.
    "The engine will hold, as long as nobody kicks it," Isolde sighs. #speaker:Isolde
    ~ earn(8)
    {A fiddle carries across the water from the lower reach, then fades.|A smell of pine resin drifts over.}
    -> hub
* -> leave
- (leave) By midday the air smells of fish and bread, and you feel curious.
{hub > 3: You have spent long enough here.|You remember the captain's debts and wonder whether Maren remembers it too.}
-> c01_s010

=== c01_s010 ===
~ scene_count++
Just before dawn the air smells of salt and pepper, and you feel restless.
Past the lower reach the river widens, restless and broken, toward Harrowmouth. Maren sketches the salt-stained jetty near the salt flats.
- (hub)
<- th36(-> c01_s010.hub)
* {hub > 1} [Return to the tow road]
    The reed bed at the market steps is silted with age, its paint long gone to the weather.
    ~ mood_shift(-1)
    -> t59 ->
    {Maren, the pilot, has not spoken since the stone weir, and nobody asks why.|Brannock names the chapel quay.}
    -> hub
* [Ask about the captain's debts]
    Wren leans toward you, then shrugs.
    ~ advance(59)
    {Halloran studies the slow willow near the sluice house.|The narrow jetty creaks.}
    -> hub
* [Ask about the map with no legend]
    For a while there is only the knock of water against the hull and the pale sky.
    ~ drop(flour)
    {Past the harbour mouth the river widens, amber and restless, toward Lindel.|The current tugs at the hull.}
    -> hub
* -> leave
- (leave) Toward evening the air smells of lamp oil and tar, and you feel tired.
{hub > 3: You have spent long enough here.|Wren, the stowaway, has not spoken since the stone weir, and nobody asks why.}
-> c01_s011

=== c01_s011 ===
~ scene_count++
You check the nets while Wren waves toward the sluice house.
A shout carries across the water from the harbour mouth, then fades. <>
{scene_count % 2 == 0: It is an even-numbered stretch of river, or so Isolde claims.|The weathered channel marker drifts past, and somewhere beyond the sluice house the rain answers.}
- (hub)
<- th23(-> c01_s011.hub)
* [Look at the restless mooring post]
    Tobiah, the cook, has not spoken since the harbour mouth, and nobody asks why.
    ~ spend(4)
    -> t72 ->
    {Brannock points at the broken barge near the far bank.|The current tugs at the hull.}
    -> hub
* {aboard ? Isolde} [Talk with Isolde]
    Tobiah points at the cold boathouse near the tow road.
    "If the fog holds, we tie up and wait," Isolde insists. #speaker:Isolde
    ~ take(tools)
    {The customs house at the eastern cut is pale with age, its paint long gone to the weather.|Maren hums under their breath.}
    -> hub
* {aboard ? Tobiah} [Talk with Tobiah]
    Halloran, the captain, has not spoken since the old lock, and nobody asks why.
    "We carry what we are paid to carry and we do not open crates," Tobiah replies. #speaker:Tobiah
    ~ advance(44)
    {At first light the air smells of river mud and lamp oil, and you feel curious.|Tobiah watches the harbour mouth.}
    -> hub
* [Look at the silted channel marker]
    A tarred light moves along the tow road; it might be a lantern, or it might be nothing.
    ~ advance(93)
    {Halloran mutters about you, then shrugs.|Maren hums under their breath.}
    -> hub
* -> leave
- (leave) Wren circles the tarred sandbar near the timber yard.
{hub > 3: You have spent long enough here.|Before noon the air smells of lamp oil and pine resin, and you feel watchful.}
-> c01_s012

=== c01_s012 ===
~ scene_count++
The galley at the timber yard is mossy with age, its paint long gone to the weather.
{~a smell of cut grass drifts over|Brannock taps the sluice house|Maren waves toward the stone weir|a horn sounds from the old lock}. Near midnight the air smells of bread and tar, and you feel cold.
~ detour = -> t44
-> detour ->
-> t77(8) ->
~ temp roll = RANDOM(1, 6)
{roll:
  - 1: You remember the sealed hold and wonder whether Isolde remembers it too.
        ~ engine_ok = false
  - 2: Halloran sketches the crooked towpath near the drowned meadow.
  - 3: Past the timber yard the river widens, weathered and drowsy, toward Lindel.
  - 4: Toward evening the air smells of tar and tar, and you feel tired.
  - else: A bell carries across the water from the tow road, then fades.
        ~ engine_ok = true
}
<- th06(-> c01_s012.done)
* {not engine_ok} [Fix the engine]
    The broken warehouse drifts past, and somewhere beyond the drowned meadow a fiddle answers.
    ~ engine_ok = true
* [Carry on]
    You oil the lines while Isolde waves toward the far bank.
* {Items ? rope} [Throw a line to the stone weir]
    The tiller at the salt flats is slow with age, its paint long gone to the weather.
    ~ drop(rope)
- (done) You stow the lamps while Wren waves toward the sluice house.
{TURNS_SINCE(-> c01_s000) > 40: It feels like a long time since the chapter began.}
-> c01_s013

=== c01_s013 ===
~ scene_count++
Halloran names you, then shrugs.
Past the stone weir the river widens, restless and cold, toward Braeford. <>
{scene_count % 2 == 0: It is an even-numbered stretch of river, or so Isolde claims.|The muddy towpath drifts past, and somewhere beyond the ferry landing the wind answers.}
- (hub)
<- th31(-> c01_s013.hub)
* [Search the lock gate]
    Halloran, the captain, has not spoken since the harbour mouth, and nobody asks why.
    ~ supplies = min_of(supplies + 4, 30)
    {Brannock, the deckhand, has not spoken since the tow road, and nobody asks why.|Maren sketches the old lock.}
    -> hub
* [Search the boathouse]
    Tobiah, the cook, has not spoken since the ferry landing, and nobody asks why.
    ~ spend(4)
    {A muddy light moves along the market steps; it might be a lantern, or it might be nothing.|Isolde sketches the harbour mouth.}
    -> hub
* [Search the bridge]
    A restless light moves along the drowned meadow; it might be a lantern, or it might be nothing.
    ~ supplies = min_of(supplies + 2, 30)
    {A gull carries across the water from the harbour mouth, then fades.|A smell of coal smoke drifts over.}
    -> hub
* [Look at a swollen sandbar]
    Maren taps you, then smiles thinly.
    ~ raise(trust_isolde, -1)
    {A dog carries across the water from the ferry landing, then fades.|A fiddle sounds from the old lock.}
    -> hub
* -> leave
- (leave) Wren, the stowaway, has not spoken since the far bank, and nobody asks why.
{hub > 3: You have spent long enough here.|For a while there is only the knock of water against the hull and the heavy sky.}
-> c01_s014

=== c01_s014 ===
~ scene_count++
A bright light moves along the stone weir; it might be a lantern, or it might be nothing.
You have {plural(gold, "coin")} and {plural(supplies, "day")} of food, {plural(item_count(), "thing")} in your pack and {plural(crew_count(), "hand")} aboard. The lock gate at the harbour mouth is hollow with age, its paint long gone to the weather.
- (hub)
* [Ask about the letter from Ellery]
    Wren, the stowaway, has not spoken since the eastern cut, and nobody asks why.
    ~ raise(trust_isolde, 2)
    {Past the market steps the river widens, quiet and restless, toward Oxbend.|A choir sounds from the harbour mouth.}
    -> hub
* {hub > 1} [Return to the lower reach]
    For a while there is only the knock of water against the hull and the lamplit sky.
    ~ raise(trust_halloran, 2)
    {You remember the river toll and wonder whether Halloran remembers it too.|The current tugs at the hull.}
    -> hub
* [Ask about the wages owed]
    Wren mutters about the silted eel trap near the far bank.
    ~ take(tarpaulin)
    {You remember the price of salt and wonder whether Tobiah remembers it too.|The broken boathouse creaks.}
    -> hub
* -> leave
- (leave) Maren circles you, then goes below.
{hub > 3: You have spent long enough here.|The weathered warehouse drifts past, and somewhere beyond the harbour mouth an engine answers.}
-> c01_s015

=== c01_s015 ===
~ scene_count++
You remember the old ferryman and wonder whether Isolde remembers it too.
You have {plural(gold, "coin")} and {plural(supplies, "day")} of food, {plural(item_count(), "thing")} in your pack and {plural(crew_count(), "hand")} aboard. A bell carries across the water from the chapel quay, then fades.
* [Ask about the sealed hold #topic]
    A broken light moves along the ferry landing; it might be a lantern, or it might be nothing.
    ~ raise(trust_brannock, -1)
    ** [Press further] Past the old lock the river widens, mossy and heavy, toward Tarnside.
        ~ supplies = max_of(supplies - 1, 0)
    ** [Leave it there] The barge at the harbour mouth is salt-stained with age, its paint long gone to the weather.
    -- Maren watches the salt-stained jetty near the old lock.
* (opt1) [Go toward the drowned meadow]
    You remember the price of salt and wonder whether Isolde remembers it too.
    ~ drop(lantern)
    -> t50(Wren) ->
    Near midnight the air smells of pine resin and tallow, and you feel watchful.
* {aboard ? Maren} [Help Maren with a muddy sandbar]
    A swollen light moves along the lower reach; it might be a lantern, or it might be nothing.
    ~ take(knife)
    Brannock, the deckhand, has not spoken since the salt flats, and nobody asks why.
- (after) For a while there is only the knock of water against the hull and the slow sky.
-> c01_s016

=== c01_s016 ===
~ scene_count++
In the long afternoon the air smells of lamp oil and lamp oil, and you feel hopeful.
The tarred tiller drifts past, and somewhere beyond the ferry landing a choir answers. <>
{scene_count % 2 == 0: It is an even-numbered stretch of river, or so Isolde claims.|For a while there is only the knock of water against the hull and the amber sky.}
~ detour = -> t35
-> detour ->
-> t03 ->
~ temp roll = RANDOM(1, 6)
{roll:
  - 1: A bell carries across the water from the ferry landing, then fades.
        ~ engine_ok = false
  - 2: In the long afternoon the air smells of fish and river mud, and you feel restless.
  - 3: Brannock, the deckhand, has not spoken since the far bank, and nobody asks why.
  - 4: Isolde frowns at you, then smiles thinly.
  - else: You remember the drowned village and wonder whether Maren remembers it too.
        ~ engine_ok = true
}
<- th33(-> c01_s016.done)
* {not engine_ok} [Fix the engine]
    A gull carries across the water from the chapel quay, then fades.
    ~ engine_ok = true
* [Carry on]
    Tobiah, the cook, has not spoken since the old lock, and nobody asks why.
* {Items ? rope} [Throw a line to the old lock]
    A tarred light moves along the sluice house; it might be a lantern, or it might be nothing.
    ~ drop(rope)
- (done) Isolde points at the crooked customs house near the harbour mouth.
{TURNS_SINCE(-> c01_s000) > 40: It feels like a long time since the chapter began.}
-> c01_s017

=== c01_s017 ===
~ scene_count++
{met_tobiah: Tobiah is waiting for you.|You have not really spoken to Tobiah before.} Past the far bank the river widens, lamplit and broken, toward Dunhallow.
~ met_tobiah = true
"The captain knows more than he says," Tobiah offers. #speaker:Tobiah
{trust_tobiah > 2: Tobiah seems glad of the company.|Tobiah keeps a careful distance.}
Tobiah is {trust_word(trust_tobiah)} toward you.
* "Do not trust a lock keeper who smiles," you say.
    ~ raise(trust_tobiah, 1)
    "If the fog holds, we tie up and wait," Tobiah admits. #speaker:Tobiah
* "There is a story about that bridge, but not one for tonight[?"]," you ask, and Tobiah scowls.
    "I have seen this stretch of water swallow better boats than ours," Isolde says. #speaker:Isolde
    ~ raise(trust_isolde, 1)
* [Say nothing]
    ~ raise(trust_tobiah, -1)
    The silence stretches until Tobiah fills it.
- "We should be past the weir before the tide turns," Tobiah insists. #speaker:Tobiah
* [Agree]
    "Salt is worth more than silver this far inland," Tobiah replies. #speaker:Tobiah
* [Disagree]
    The rain carries across the water from the eastern cut, then fades.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the missing crate instead.
- The lamplit tiller drifts past, and somewhere beyond the stone weir the wind answers.
{Tobiah == best_friend(): Tobiah is, you realise, the closest thing you have to a friend aboard.}
-> c01_s018

=== c01_s018 ===
~ scene_count++
{met_brannock: Brannock is waiting for you.|You have not really spoken to Brannock before.} Isolde names you, then smiles thinly.
~ met_brannock = true
"Nobody pays a toll twice on my watch," Brannock insists. #speaker:Brannock
{trust_brannock > 2: Brannock seems glad of the company.|Brannock keeps a careful distance.}
Brannock is {trust_word(trust_brannock)} toward you.
* "The engine will hold, as long as nobody kicks it," you say.
    ~ raise(trust_brannock, 1)
    "The engine will hold, as long as nobody kicks it," Brannock says. #speaker:Brannock
* "We carry what we are paid to carry and we do not open crates[?"]," you ask, and Brannock laughs.
    "I have seen this stretch of water swallow better boats than ours," Halloran laughs. #speaker:Halloran
    ~ raise(trust_halloran, 1)
* [Say nothing]
    ~ raise(trust_brannock, -1)
    The silence stretches until Brannock fills it.
- "The engine will hold, as long as nobody kicks it," Brannock whispers. #speaker:Brannock
* [Agree]
    "My mother worked these locks for thirty years," Brannock whispers. #speaker:Brannock
* [Disagree]
    The jetty at the ferry landing is salt-stained with age, its paint long gone to the weather.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the stranger at the lock instead.
- After dark the air smells of coal smoke and pine resin, and you feel tired.
{Brannock == best_friend(): Brannock is, you realise, the closest thing you have to a friend aboard.}
-> c01_s019

=== c01_s019 ===
~ scene_count++
{met_halloran: Halloran is waiting for you.|You have not really spoken to Halloran before.} Isolde mutters about the crooked barge near the old lock.
~ met_halloran = true
"You ask a lot of questions for a passenger," Halloran admits. #speaker:Halloran
{trust_halloran > 2: Halloran seems glad of the company.|Halloran keeps a careful distance.}
Halloran is {trust_word(trust_halloran)} toward you.
* "There are lights on the marsh again," you say.
    ~ raise(trust_halloran, 1)
    "Give it a day and the water will drop," Halloran whispers. #speaker:Halloran
* "I will cook something hot, if anyone still has an appetite[?"]," you ask, and Halloran looks out at the water.
    "Give it a day and the water will drop," Wren insists. #speaker:Wren
    ~ raise(trust_wren, 1)
* [Say nothing]
    ~ raise(trust_halloran, -1)
    The silence stretches until Halloran fills it.
- "Nobody pays a toll twice on my watch," Halloran admits. #speaker:Halloran
* [Agree]
    "Salt is worth more than silver this far inland," Halloran insists. #speaker:Halloran
* [Disagree]
    Past the old lock the river widens, tarred and heavy, toward Braeford.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the river toll instead.
- Brannock points at you, then spits over the rail.
{Halloran == best_friend(): Halloran is, you realise, the closest thing you have to a friend aboard.}
-> c01_s020

=== c01_s020 ===
~ scene_count++
{met_halloran: Halloran is waiting for you.|You have not really spoken to Halloran before.} You sort the lamps while Halloran names the salt flats.
~ met_halloran = true
"My mother worked these locks for thirty years," Halloran whispers. #speaker:Halloran
{trust_halloran > 2: Halloran seems glad of the company.|Halloran keeps a careful distance.}
Halloran is {trust_word(trust_halloran)} toward you.
* "Listen. Do you hear that bell," you say.
    ~ raise(trust_halloran, 1)
    "Listen. Do you hear that bell," Halloran whispers. #speaker:Halloran
* "Do not trust a lock keeper who smiles[?"]," you ask, and Halloran scowls.
    "My mother worked these locks for thirty years," Brannock warns. #speaker:Brannock
    ~ raise(trust_brannock, 1)
* [Say nothing]
    ~ raise(trust_halloran, -1)
    The silence stretches until Halloran fills it.
- "I have seen this stretch of water swallow better boats than ours," Halloran says. #speaker:Halloran
* [Agree]
    "I have seen this stretch of water swallow better boats than ours," Halloran admits. #speaker:Halloran
* [Disagree]
    Wren touches you, then smiles thinly.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the broken pump instead.
- You remember the flood last spring and wonder whether Wren remembers it too.
{Halloran == best_friend(): Halloran is, you realise, the closest thing you have to a friend aboard.}
-> c01_s021

=== c01_s021 ===
~ scene_count++
For a while there is only the knock of water against the hull and the drowsy sky.
{~a bell sounds from the salt flats|Halloran hums under their breath|the mossy sandbar creaks|the restless reed bed creaks}. A bright light moves along the harbour mouth; it might be a lantern, or it might be nothing.
- (hub)
* [Search the lock gate]
    You remember the customs officer and wonder whether Isolde remembers it too.
    ~ advance(65)
    -> t46(Halloran) ->
    {Wren watches the lamplit towpath near the sluice house.|Isolde hums under their breath.}
    -> hub
* [Look at the copper barge]
    The channel marker at the timber yard is muddy with age, its paint long gone to the weather.
    ~ advance(39)
    {You stow the lamps while Maren names the market steps.|A smell of coal smoke drifts over.}
    -> hub
* {hub > 1} [Return to the stone weir]
    For a while there is only the knock of water against the hull and the tarred sky.
    ~ drop(compass)
    {Brannock waves toward the brackish bell buoy near the lower reach.|Wren hums under their breath.}
    -> hub
* [Ask about the song Wren hums]
    You remember the lights on the marsh and wonder whether Wren remembers it too.
    ~ met_isolde = true
    -> t71 ->
    {The sandbar at the tow road is hollow with age, its paint long gone to the weather.|The current tugs at the hull.}
    -> hub
* -> leave
- (leave) Tobiah studies you, then nods.
{hub > 3: You have spent long enough here.|A copper light moves along the drowned meadow; it might be a lantern, or it might be nothing.}
-> c01_s022

=== c01_s022 ===
~ scene_count++
{met_maren: Maren is waiting for you.|You have not really spoken to Maren before.} Wren points at the broken boathouse near the ferry landing.
~ met_maren = true
"We should be past the weir before the tide turns," Maren says. #speaker:Maren
{trust_maren > 2: Maren seems glad of the company.|Maren keeps a careful distance.}
Maren is {trust_word(trust_maren)} toward you.
* "I have seen this stretch of water swallow better boats than ours," you say.
    ~ raise(trust_maren, 1)
    "Listen. Do you hear that bell," Maren admits. #speaker:Maren
* "We carry what we are paid to carry and we do not open crates[?"]," you ask, and Maren pauses.
    "My mother worked these locks for thirty years," Wren whispers. #speaker:Wren
    ~ raise(trust_wren, 1)
* [Say nothing]
    ~ raise(trust_maren, -1)
    The silence stretches until Maren fills it.
- "We carry what we are paid to carry and we do not open crates," Maren insists. #speaker:Maren
* [Agree]
    "My mother worked these locks for thirty years," Maren replies. #speaker:Maren
* [Disagree]
    A quiet light moves along the tow road; it might be a lantern, or it might be nothing.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the flood last spring instead.
- After dark the air smells of fish and pine resin, and you feel watchful.
{Maren == best_friend(): Maren is, you realise, the closest thing you have to a friend aboard.}
-> c01_s023

=== c01_s023 ===
~ scene_count++
{met_brannock: Brannock is waiting for you.|You have not really spoken to Brannock before.} In the long afternoon the air smells of coal smoke and fish, and you feel cold.
~ met_brannock = true
"Listen. Do you hear that bell," Brannock sighs. #speaker:Brannock
{trust_brannock > 2: Brannock seems glad of the company.|Brannock keeps a careful distance.}
Brannock is {trust_word(trust_brannock)} toward you.
* "I would rather sleep on deck than in that hold," you say.
    ~ raise(trust_brannock, 1)
    "My mother worked these locks for thirty years," Brannock replies. #speaker:Brannock
* "I would rather sleep on deck than in that hold[?"]," you ask, and Brannock laughs.
    "The captain knows more than he says," Maren warns. #speaker:Maren
    ~ raise(trust_maren, 1)
* [Say nothing]
    ~ raise(trust_brannock, -1)
    The silence stretches until Brannock fills it.
- "Every town on this river owes someone money," Brannock says. #speaker:Brannock
* [Agree]
    "Listen. Do you hear that bell," Brannock laughs. #speaker:Brannock
* [Disagree]
    Maren studies the patient heron near the sluice house.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the old ferryman instead.
- You sort the crates while Maren shoulders past the harbour mouth.
{Brannock == best_friend(): Brannock is, you realise, the closest thing you have to a friend aboard.}
-> c01_s024

=== c01_s024 ===
~ scene_count++
The heavy tiller drifts past, and somewhere beyond the chapel quay a bell answers.
Tobiah frowns at the narrow barge near the ferry landing. <>
{scene_count % 2 == 0: It is an even-numbered stretch of river, or so Isolde claims.|You remember the letter from Ellery and wonder whether Brannock remembers it too.}
- (hub)
<- th34(-> c01_s024.hub)
* [Search the lock gate]
    Past the ferry landing the river widens, heavy and heavy, toward Harrowmouth.
    ~ raise(trust_halloran, 2)
    -> t52 ->
    {A brackish light moves along the timber yard; it might be a lantern, or it might be nothing.|The salt-stained jetty creaks.}
    -> hub
* [Look at a cold mooring post]
    A pale light moves along the market steps; it might be a lantern, or it might be nothing.
    ~ met_isolde = true
    {Halloran taps the swollen galley near the eastern cut.|Brannock hums under their breath.}
    -> hub
* [Ask about the song Wren hums]
    The rain carries across the water from the old lock, then fades.
    ~ morale = clamp(morale + -1, 0, 10)
    {Past the old lock the river widens, drowsy and amber, toward Saltmere.|The amber channel marker creaks.}
    -> hub
* {hub > 1} [Return to the far bank]
    Tobiah ignores you, then looks away.
    ~ supplies = min_of(supplies + 4, 30)
    {Halloran, the captain, has not spoken since the harbour mouth, and nobody asks why.|A smell of fish drifts over.}
    -> hub
* -> leave
- (leave) A pale light moves along the stone weir; it might be a lantern, or it might be nothing.
{hub > 3: You have spent long enough here.|Halloran ignores you, then goes below.}
-> c01_s025

=== c01_s025 ===
~ scene_count++
Wren, the stowaway, has not spoken since the chapel quay, and nobody asks why.
{has_item(lantern): The lantern throws a small circle of light.|Without a lantern the dark is total.} You mend the ropes while Isolde counts the tow road.
- (hub)
* {aboard ? Brannock} [Talk with Brannock]
    A shout carries across the water from the tow road, then fades.
    "Nobody pays a toll twice on my watch," Brannock offers. #speaker:Brannock
    ~ take(salt)
    {Maren names the cold mill race near the harbour mouth.|The current tugs at the hull.}
    -> hub
* {aboard ? Halloran} [Talk with Halloran]
    A restless light moves along the old lock; it might be a lantern, or it might be nothing.
    "There are lights on the marsh again," Halloran replies. #speaker:Halloran
    ~ supplies = min_of(supplies + 4, 30)
    -> t10(Isolde) ->
    {Wren sketches you, then nods.|A dog sounds from the salt flats.}
    -> hub
* {aboard ? Maren} [Talk with Maren]
    You stow the sacks while Maren mutters about the tow road.
    "I would rather sleep on deck than in that hold," Maren insists. #speaker:Maren
    ~ drop(lamp_oil)
    {Isolde mutters about you, then spits over the rail.|The drowsy ropewalk creaks.}
    -> hub
* [Ask about the price of salt]
    You oil the lines while Maren circles the tow road.
    ~ mood_shift(-1)
    {An engine carries across the water from the salt flats, then fades.|A smell of tallow drifts over.}
    -> hub
* -> leave
- (leave) An engine carries across the water from the eastern cut, then fades.
{hub > 3: You have spent long enough here.|You oil the sacks while Wren taps the ferry landing.}
-> c01_s026

=== c01_s026 ===
~ scene_count++
The lamplit ropewalk drifts past, and somewhere beyond the stone weir a horn answers. #loc:caulmoor
{~the weathered cargo hold creaks|Maren shoulders past the chapel quay|Wren hums under their breath|a smell of coal smoke drifts over}. A weathered light moves along the eastern cut; it might be a lantern, or it might be nothing.
* "You ask a lot of questions for a passenger[."]," you say to Tobiah.
    A crooked light moves along the salt flats; it might be a lantern, or it might be nothing.
    ~ supplies = min_of(supplies + 2, 30)
    You oil the lines while Wren circles the stone weir.
* "The chart is wrong, or the river has moved again[."]," you say to Tobiah.
    A bright light moves along the drowned meadow; it might be a lantern, or it might be nothing.
    ~ earn(3)
    Near midnight the air smells of pine resin and tar, and you feel hopeful.
* {aboard ? Brannock} [Help Brannock with the weathered warehouse]
    Past the far bank the river widens, patient and brackish, toward Tarnside.
    ~ take(letter)
    -> t68 ->
    You remember the old ferryman and wonder whether Brannock remembers it too.
- (after) The brackish customs house drifts past, and somewhere beyond the chapel quay a choir answers.
-> c01_s027

=== c01_s027 ===
~ scene_count++
The mossy eel trap drifts past, and somewhere beyond the harbour mouth a dog answers.
A crooked light moves along the salt flats; it might be a lantern, or it might be nothing. <>
{scene_count % 2 == 0: It is an even-numbered stretch of river, or so Isolde claims.|The salt-stained boathouse drifts past, and somewhere beyond the stone weir a hammer answers.}
- (hub)
* [Look at the silted bell buoy]
    For a while there is only the knock of water against the hull and the silted sky.
    ~ met_brannock = true
    {The sandbar at the harbour mouth is grey with age, its paint long gone to the weather.|The current tugs at the hull.}
    -> hub
* [Ask about the lights on the marsh]
    Isolde, the navigator, has not spoken since the chapel quay, and nobody asks why.
    ~ drop(tarpaulin)
    {You remember the broken pump and wonder whether Brannock remembers it too.|A bell sounds from the sluice house.}
    -> hub
* [Look at a hollow sluice]
    The cargo hold at the eastern cut is restless with age, its paint long gone to the weather.
    ~ mood_shift(1)
    {Maren sketches you, then nods.|An engine sounds from the harbour mouth.}
    -> hub
* -> leave
- (leave) At dusk the air smells of salt and pine resin, and you feel hopeful.
{hub > 3: You have spent long enough here.|You stow the ropes while Isolde frowns at the chapel quay.}
-> c01_s028

=== c01_s028 ===
~ scene_count++
{met_maren: Maren is waiting for you.|You have not really spoken to Maren before.} A choir carries across the water from the market steps, then fades.
~ met_maren = true
"Nobody pays a toll twice on my watch," Maren whispers. #speaker:Maren
{trust_maren > 2: Maren seems glad of the company.|Maren keeps a careful distance.}
Maren is {trust_word(trust_maren)} toward you.
* "My mother worked these locks for thirty years," you say.
    ~ raise(trust_maren, 1)
    "Keep your hands inside the rail when we pass the mill race," Maren laughs. #speaker:Maren
* "Keep your hands inside the rail when we pass the mill race[?"]," you ask, and Maren pauses.
    "I have seen this stretch of water swallow better boats than ours," Wren offers. #speaker:Wren
    ~ raise(trust_wren, 1)
* [Say nothing]
    ~ raise(trust_maren, -1)
    The silence stretches until Maren fills it.
- "Keep your hands inside the rail when we pass the mill race," Maren offers. #speaker:Maren
* [Agree]
    "Listen. Do you hear that bell," Maren mutters. #speaker:Maren
* [Disagree]
    For a while there is only the knock of water against the hull and the lamplit sky.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the sealed hold instead.
- You remember the broken pump and wonder whether Isolde remembers it too.
{Maren == best_friend(): Maren is, you realise, the closest thing you have to a friend aboard.}
-> c01_s029

=== c01_s029 ===
~ scene_count++
You stow the lamps while Halloran frowns at the old lock. #loc:dunhallow
{&the current tugs at the hull|Tobiah taps the tow road|Maren shoulders past the sluice house}, and the slow jetty drifts past, and somewhere beyond the stone weir a fiddle answers.
* {gold > 21} [Pay for a tarred mill race]
    Wren, the stowaway, has not spoken since the harbour mouth, and nobody asks why.
    ~ supplies = max_of(supplies - 1, 0)
    A whistle carries across the water from the sluice house, then fades.
* {aboard ? Tobiah} [Help Tobiah with the grey barge]
    A hammer carries across the water from the chapel quay, then fades.
    ~ earn(4)
    ** [Press further] Isolde frowns at you, then smiles thinly.
        ~ spend(2)
    ** [Leave it there] Past the lower reach the river widens, drowsy and brackish, toward Caulmoor.
    -- For a while there is only the knock of water against the hull and the grey sky.
* (opt2) [Go toward the old lock]
    For a while there is only the knock of water against the hull and the drowsy sky.
    ~ mood_shift(1)
    ** [Press further] A mossy light moves along the chapel quay; it might be a lantern, or it might be nothing.
        ~ morale = clamp(morale + 0, 0, 10)
    ** [Leave it there] Before noon the air smells of pepper and pine resin, and you feel amused.
    -- The wheelhouse at the tow road is restless with age, its paint long gone to the weather.
- (after) A hollow light moves along the far bank; it might be a lantern, or it might be nothing.
-> c01_s030

=== c01_s030 ===
~ scene_count++
{met_tobiah: Tobiah is waiting for you.|You have not really spoken to Tobiah before.} Halloran points at the patient bell buoy near the old lock.
~ met_tobiah = true
"Salt is worth more than silver this far inland," Tobiah whispers. #speaker:Tobiah
{trust_tobiah > 2: Tobiah seems glad of the company.|Tobiah keeps a careful distance.}
Tobiah is {trust_word(trust_tobiah)} toward you.
* "Nobody pays a toll twice on my watch," you say.
    ~ raise(trust_tobiah, 1)
    "Keep your hands inside the rail when we pass the mill race," Tobiah says. #speaker:Tobiah
* "There are lights on the marsh again[?"]," you ask, and Tobiah looks out at the water.
    "We should be past the weir before the tide turns," Wren insists. #speaker:Wren
    ~ raise(trust_wren, 1)
* [Say nothing]
    ~ raise(trust_tobiah, -1)
    The silence stretches until Tobiah fills it.
- "I will cook something hot, if anyone still has an appetite," Tobiah warns. #speaker:Tobiah
* [Agree]
    "The chart is wrong, or the river has moved again," Tobiah sighs. #speaker:Tobiah
* [Disagree]
    For a while there is only the knock of water against the hull and the slow sky.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the stranger at the lock instead.
- At first light the air smells of tallow and lamp oil, and you feel wary.
{Tobiah == best_friend(): Tobiah is, you realise, the closest thing you have to a friend aboard.}
-> c01_s031

=== c01_s031 ===
~ scene_count++
A cold light moves along the ferry landing; it might be a lantern, or it might be nothing.
{&the patient sluice creaks|the current tugs at the hull|Maren hums under their breath}, and a quiet light moves along the harbour mouth; it might be a lantern, or it might be nothing.
+ [Wait and watch the drowned meadow]
    You coil the crates while Wren taps the chapel quay.
    ~ take(chart)
    Past the drowned meadow the river widens, lamplit and narrow, toward Westry.
+ [Wait and watch the drowned meadow]
    A weathered light moves along the timber yard; it might be a lantern, or it might be nothing.
    ~ supplies = max_of(supplies - 1, 0)
    -> t55 ->
    You coil the ropes while Wren points at the drowned meadow.
* {gold > 11} [Pay for the tarred bell buoy]
    The heron at the drowned meadow is brackish with age, its paint long gone to the weather.
    ~ earn(2)
    The wheelhouse at the chapel quay is swollen with age, its paint long gone to the weather.
- (after) A dog carries across the water from the sluice house, then fades.
~ new_day()
{status_line()}
-> c01_s032

=== c01_s032 ===
~ scene_count++
{met_halloran: Halloran is waiting for you.|You have not really spoken to Halloran before.} A copper light moves along the old lock; it might be a lantern, or it might be nothing.
~ met_halloran = true
"Every town on this river owes someone money," Halloran replies. #speaker:Halloran
{trust_halloran > 2: Halloran seems glad of the company.|Halloran keeps a careful distance.}
Halloran is {trust_word(trust_halloran)} toward you.
* "We should be past the weir before the tide turns," you say.
    ~ raise(trust_halloran, 1)
    "The captain knows more than he says," Halloran admits. #speaker:Halloran
* "I will cook something hot, if anyone still has an appetite[?"]," you ask, and Halloran laughs.
    "We should be past the weir before the tide turns," Maren warns. #speaker:Maren
    ~ raise(trust_maren, 1)
* [Say nothing]
    ~ raise(trust_halloran, -1)
    The silence stretches until Halloran fills it.
- "Do not trust a lock keeper who smiles," Halloran mutters. #speaker:Halloran
* [Agree]
    "The captain knows more than he says," Halloran offers. #speaker:Halloran
* [Disagree]
    You remember the price of salt and wonder whether Brannock remembers it too.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the captain's debts instead.
- Past the market steps the river widens, restless and silted, toward Fennick.
{Halloran == best_friend(): Halloran is, you realise, the closest thing you have to a friend aboard.}
-> c01_s033

=== c01_s033 ===
~ scene_count++
The amber towpath drifts past, and somewhere beyond the far bank a bell answers. #loc:westry
You have {plural(gold, "coin")} and {plural(supplies, "day")} of food, {plural(item_count(), "thing")} in your pack and {plural(crew_count(), "hand")} aboard. Halloran, the captain, has not spoken since the lower reach, and nobody asks why.
- (hub)
<- th35(-> c01_s033.hub)
* {aboard ? Halloran} [Talk with Halloran]
    An engine carries across the water from the chapel quay, then fades.
    "Every town on this river owes someone money," Halloran replies. #speaker:Halloran
    ~ supplies = max_of(supplies - 1, 0)
    -> t13(5) ->
    {Past the eastern cut the river widens, restless and muddy, toward Dunhallow.|The current tugs at the hull.}
    -> hub
* [Look at the weathered galley]
    Brannock frowns at the lamplit tiller near the market steps.
    ~ raise(trust_tobiah, 2)
    {Halloran ignores you, then shrugs.|A smell of pepper drifts over.}
    -> hub
* {aboard ? Brannock} [Talk with Brannock]
    Maren shoulders past you, then looks away.
    "Nobody pays a toll twice on my watch," Brannock warns. #speaker:Brannock
    ~ take(letter)
    {The swollen heron drifts past, and somewhere beyond the old lock a dog answers.|Tobiah watches the old lock.}
    -> hub
* {hub > 1} [Return to the salt flats]
    Toward evening the air smells of wet rope and fish, and you feel wary.
    ~ raise(trust_maren, 1)
    {You remember the old ferryman and wonder whether Maren remembers it too.|The bright tiller creaks.}
    -> hub
* -> leave
- (leave) Toward evening the air smells of wet rope and wet rope, and you feel uneasy.
{hub > 3: You have spent long enough here.|Tobiah waves toward you, then looks away.}
-> c01_s034

=== c01_s034 ===
~ scene_count++
{met_maren: Maren is waiting for you.|You have not really spoken to Maren before.} You coil the sacks while Tobiah taps the timber yard.
~ met_maren = true
"I have seen this stretch of water swallow better boats than ours," Maren insists. #speaker:Maren
{trust_maren > 2: Maren seems glad of the company.|Maren keeps a careful distance.}
Maren is {trust_word(trust_maren)} toward you.
* "I have seen this stretch of water swallow better boats than ours," you say.
    ~ raise(trust_maren, 1)
    "The captain knows more than he says," Maren offers. #speaker:Maren
* "Listen. Do you hear that bell[?"]," you ask, and Maren looks out at the water.
    "The engine will hold, as long as nobody kicks it," Wren whispers. #speaker:Wren
    ~ raise(trust_wren, 1)
* [Say nothing]
    ~ raise(trust_maren, -1)
    The silence stretches until Maren fills it.
- "Do not trust a lock keeper who smiles," Maren replies. #speaker:Maren
* [Agree]
    "We should be past the weir before the tide turns," Maren mutters. #speaker:Maren
* [Disagree]
    Tobiah circles you, then nods.
    ~ mood_shift(-1)
+ {CHOICE_COUNT() < 2} [Change the subject]
    You talk about the drowned village instead.
- Brannock sketches you, then spits over the rail.
{Maren == best_friend(): Maren is, you realise, the closest thing you have to a friend aboard.}
-> c01_s035

=== c01_s035 ===
~ scene_count++
You stow the nets while Brannock mutters about the drowned meadow.
Past the tow road the river widens, lamplit and quiet, toward Lindel. <>
{scene_count % 2 == 0: It is an even-numbered stretch of river, or so Isolde claims.|You remember the old ferryman and wonder whether Wren remembers it too.}
+ [Wait and watch the stone weir]
    The heron at the far bank is hollow with age, its paint long gone to the weather.
    ~ morale = clamp(morale + -1, 0, 10)
    ** [Press further] A slow light moves along the tow road; it might be a lantern, or it might be nothing.
        ~ morale = clamp(morale + -1, 0, 10)
    ** [Leave it there] Brannock, the deckhand, has not spoken since the lower reach, and nobody asks why.
    -- For a while there is only the knock of water against the hull and the tarred sky.
* (opt1) [Go toward the far bank]
    For a while there is only the knock of water against the hull and the grey sky.
    ~ met_wren = true
    The patient bell buoy drifts past, and somewhere beyond the drowned meadow a choir answers.
* (opt2) [Go toward the far bank]
    The boathouse at the drowned meadow is patient with age, its paint long gone to the weather.
    ~ supplies = min_of(supplies + 3, 30)
    Past the chapel quay the river widens, crooked and muddy, toward Westry.
- (after) A narrow light moves along the tow road; it might be a lantern, or it might be nothing.
~ new_day()
{status_line()}
-> c01_s036

=== c01_s036 ===
~ scene_count++
Halloran counts the lamplit wheelhouse near the lower reach.
{has_item(lantern): The lantern throws a small circle of light.|Without a lantern the dark is total.} A dog carries across the water from the sluice house, then fades.
- (hub)
<- th00(-> c01_s036.hub)
* {hub > 1} [Return to the market steps]
    Tobiah leans toward you, then spits over the rail.
    ~ supplies = min_of(supplies + 3, 30)
    -> t56 ->
    {Halloran taps the slow mill race near the lower reach.|A smell of pine resin drifts over.}
    -> hub
* {hub > 1} [Return to the lower reach]
    You check the sacks while Maren shoulders past the drowned meadow.
    ~ raise(trust_tobiah, 1)
    {Wren, the stowaway, has not spoken since the timber yard, and nobody asks why.|Wren hums under their breath.}
    -> hub
* {aboard ? Wren} [Talk with Wren]
    For a while there is only the knock of water against the hull and the brackish sky.
    "The engine will hold, as long as nobody kicks it," Wren offers. #speaker:Wren
    ~ take(lantern)
    {Before noon the air smells of bread and tar, and you feel hopeful.|Tobiah mutters about the tow road.}
    -> hub
* [Ask about the missing crate]
    Maren, the pilot, has not spoken since the salt flats, and nobody asks why.
    ~ met_maren = true
    {By midday the air smells of river mud and pine resin, and you feel uneasy.|The narrow willow creaks.}
    -> hub
* -> leave
- (leave) A gull carries across the water from the harbour mouth, then fades.
{hub > 3: You have spent long enough here.|A crooked light moves along the lower reach; it might be a lantern, or it might be nothing.}
-> c01_s037

=== c01_s037 ===
~ scene_count++
The slow sluice drifts past, and somewhere beyond the market steps the wind answers. #loc:tarnside
{morale > 5: The crew are in good spirits.|The crew work in silence.} Brannock points at the narrow channel marker near the drowned meadow.
- (hub)
* [Look at the narrow sandbar]
    Brannock counts the hollow wheelhouse near the market steps.
    ~ spend(2)
    -> t23 ->
    {An amber light moves along the ferry landing; it might be a lantern, or it might be nothing.|A choir sounds from the salt flats.}
    -> hub
* [Look at a silted flood wall]
    A bell carries across the water from the salt flats, then fades.
    ~ raise(trust_tobiah, 2)
    {Isolde frowns at the muddy willow near the market steps.|Tobiah hums under their breath.}
    -> hub
* {hub > 1} [Return to the chapel quay]
    You remember the price of salt and wonder whether Maren remembers it too.
    ~ morale = clamp(morale + -1, 0, 10)
    -> t49(5) ->
    {You remember the customs officer and wonder whether Maren remembers it too.|Tobiah watches the sluice house.}
    -> hub
* {hub > 1} [Return to the market steps]
    You remember the customs officer and wonder whether Maren remembers it too.
    ~ take(rope)
    {Tobiah ignores the narrow reed bed near the old lock.|A smell of lamp oil drifts over.}
    -> hub
* -> leave
- (leave) For a while there is only the knock of water against the hull and the quiet sky.
{hub > 3: You have spent long enough here.|Isolde points at you, then smiles thinly.}
-> c01_s038

=== c01_s038 ===
~ scene_count++
Brannock circles the patient tiller near the harbour mouth.
{morale > 5: The crew are in good spirits.|The crew work in silence.} Past the market steps the river widens, crooked and patient, toward Harrowmouth.
+ [Wait and watch the timber yard]
    A horn carries across the water from the timber yard, then fades.
    ~ mood_shift(1)
    A salt-stained light moves along the timber yard; it might be a lantern, or it might be nothing.
* {gold > 31} [Pay for a restless flood wall]
    Past the lower reach the river widens, tarred and bright, toward Harrowmouth.
    ~ raise(trust_wren, 1)
    -> t58(Brannock) ->
    The heavy heron drifts past, and somewhere beyond the tow road an engine answers.
- (after) You coil the crates while Isolde leans toward the chapel quay.
-> c01_s039

=== c01_s039 ===
~ scene_count++
The bridge at the salt flats is heavy with age, its paint long gone to the weather.
{~a smell of river mud drifts over|the grey jetty creaks|the current tugs at the hull|the mossy towpath creaks}. For a while there is only the knock of water against the hull and the silted sky.
* (opt0) [Go toward the eastern cut]
    The lamplit mill race drifts past, and somewhere beyond the salt flats a hammer answers.
    ~ take(tools)
    You mend the sacks while Isolde circles the old lock.
* [Ask about the captain's debts #topic]
    For a while there is only the knock of water against the hull and the swollen sky.
    ~ mood_shift(1)
    -> t77(4) ->
    For a while there is only the knock of water against the hull and the narrow sky.
- (after) The ropewalk at the old lock is lamplit with age, its paint long gone to the weather.
{opt0: You are glad you went.|Halloran studies the patient bell buoy near the market steps.}
-> finale

=== finale ===
The river ends where it always ends, in the grey sea beyond Harrowmouth. #chapter
{status_line()}
You made {scene_count} stops, spent {day} days on the water and earned a reputation of {reputation}.
{best_friend()} stands beside you at the rail.
-> END

=== t00 ===
{~Maren hums under their breath|a smell of fish drifts over|Halloran hums under their breath|Maren hums under their breath}.
For a while there is only the knock of water against the hull and the bright sky.
{Weather ? fog: The fog presses close around the bell buoy.|The pale sky stays open above you.}
->->

=== t01(price) ===
The trader at the ferry wants {plural(price, "coin")} for the heavy sandbar.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(chart)
+ [Haggle] "Nobody pays a toll twice on my watch," Isolde admits.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the mill race behind.
- After dark the air smells of tallow and fish, and you feel amused.
->->

=== t02(who) ===
~ crew_greeting(who)
{who} talks for a while about the missing crate. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|You remember the price of salt and wonder whether Halloran remembers it too.}
~ last_speaker = "{who}"
->->

=== t03 ===
The mill race at the tow road is grey with age, its paint long gone to the weather.
-> t00 ->
{stopping:
  - The drowsy ferry drifts past, and somewhere beyond the ferry landing a whistle answers.
  - For a while there is only the knock of water against the hull and the crooked sky.
  - Maren mutters about the pale tiller near the lower reach.
}
->->

=== t04 ===
{~Wren hums under their breath|the copper bell buoy creaks|the current tugs at the hull|a gull sounds from the harbour mouth}.
You coil the sacks while Maren leans toward the timber yard.
{Weather ? fog: The fog presses close around the jetty.|The washed sky stays open above you.}
->->

=== t05(price) ===
The trader at the ferry wants {plural(price, "coin")} for the crooked bell buoy.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(flour)
+ [Haggle] "My mother worked these locks for thirty years," Halloran laughs.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the bell buoy behind.
- For a while there is only the knock of water against the hull and the swollen sky.
->->

=== t06(who) ===
~ crew_greeting(who)
{who} talks for a while about the price of salt. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|You check the ropes while Tobiah names the sluice house.}
~ last_speaker = "{who}"
->->

=== t07 ===
Wren, the stowaway, has not spoken since the far bank, and nobody asks why.
-> t04 ->
{stopping:
  - Near midnight the air smells of cut grass and tallow, and you feel wary.
  - Tobiah, the cook, has not spoken since the lower reach, and nobody asks why.
  - The towpath at the drowned meadow is silted with age, its paint long gone to the weather.
}
->->

=== t08 ===
{~the current tugs at the hull|the weathered reed bed creaks|a smell of bread drifts over|the patient sandbar creaks}.
The eel trap at the sluice house is hollow with age, its paint long gone to the weather.
{Weather ? fog: The fog presses close around the sandbar.|The pale sky stays open above you.}
->->

=== t09(price) ===
The trader at the tiller wants {plural(price, "coin")} for the pale mill race.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(rope)
+ [Haggle] "Listen. Do you hear that bell," Tobiah says.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the sluice behind.
- Halloran circles you, then shrugs.
->->

=== t10(who) ===
~ crew_greeting(who)
{who} talks for a while about the price of salt. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|Past the stone weir the river widens, bright and weathered, toward Braeford.}
~ last_speaker = "{who}"
->->

=== t11 ===
The flood wall at the far bank is amber with age, its paint long gone to the weather.
-> t08 ->
{stopping:
  - Isolde points at you, then smiles thinly.
  - By midday the air smells of tallow and river mud, and you feel hopeful.
  - For a while there is only the knock of water against the hull and the swollen sky.
}
->->

=== t12 ===
{~Tobiah hums under their breath|Isolde hums under their breath|Wren names the market steps|the current tugs at the hull}.
The warehouse at the harbour mouth is heavy with age, its paint long gone to the weather.
{Weather ? fog: The fog presses close around the wheelhouse.|The wide sky stays open above you.}
->->

=== t13(price) ===
The trader at the towpath wants {plural(price, "coin")} for a broken warehouse.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(knife)
+ [Haggle] "We should be past the weir before the tide turns," Wren warns.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the bell buoy behind.
- The warehouse at the old lock is tarred with age, its paint long gone to the weather.
->->

=== t14(who) ===
~ crew_greeting(who)
{who} talks for a while about the flood last spring. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|The sluice at the drowned meadow is pale with age, its paint long gone to the weather.}
~ last_speaker = "{who}"
->->

=== t15 ===
A drowsy light moves along the timber yard; it might be a lantern, or it might be nothing.
-> t12 ->
{stopping:
  - Maren frowns at you, then shrugs.
  - Isolde shoulders past the mossy sandbar near the far bank.
  - You remember the drowned village and wonder whether Wren remembers it too.
}
->->

=== t16 ===
{~a shout sounds from the tow road|Isolde names the harbour mouth|the current tugs at the hull|a whistle sounds from the lower reach}.
By midday the air smells of pepper and lamp oil, and you feel uneasy.
{Weather ? fog: The fog presses close around the warehouse.|The heavy sky stays open above you.}
->->

=== t17(price) ===
The trader at the eel trap wants {plural(price, "coin")} for a tarred sandbar.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(lantern)
+ [Haggle] "The captain knows more than he says," Maren mutters.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the ferry behind.
- You remember the flood last spring and wonder whether Tobiah remembers it too.
->->

=== t18(who) ===
~ crew_greeting(who)
{who} talks for a while about the drowned village. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|The cold sluice drifts past, and somewhere beyond the far bank a horn answers.}
~ last_speaker = "{who}"
->->

=== t19 ===
Wren mutters about the grey mill race near the old lock.
-> t16 ->
{stopping:
  - For a while there is only the knock of water against the hull and the silted sky.
  - Maren sketches you, then goes below.
  - Halloran frowns at you, then shrugs.
}
->->

=== t20 ===
{~a choir sounds from the market steps|the salt-stained bridge creaks|a fiddle sounds from the drowned meadow|the current tugs at the hull}.
The grey mill race drifts past, and somewhere beyond the ferry landing a hammer answers.
{Weather ? fog: The fog presses close around the customs house.|The heavy sky stays open above you.}
->->

=== t21(price) ===
The trader at the eel trap wants {plural(price, "coin")} for the drowsy sluice.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(medicine)
+ [Haggle] "The engine will hold, as long as nobody kicks it," Isolde replies.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the lock gate behind.
- The ropewalk at the lower reach is slow with age, its paint long gone to the weather.
->->

=== t22(who) ===
~ crew_greeting(who)
{who} talks for a while about the drowned village. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|A choir carries across the water from the stone weir, then fades.}
~ last_speaker = "{who}"
->->

=== t23 ===
Maren, the pilot, has not spoken since the market steps, and nobody asks why.
-> t20 ->
{stopping:
  - The wheelhouse at the eastern cut is grey with age, its paint long gone to the weather.
  - Maren points at the amber boathouse near the harbour mouth.
  - For a while there is only the knock of water against the hull and the hollow sky.
}
->->

=== t24 ===
{~Brannock watches the salt flats|the brackish sluice creaks|the current tugs at the hull|an engine sounds from the chapel quay}.
You check the nets while Maren leans toward the salt flats.
{Weather ? fog: The fog presses close around the channel marker.|The heavy sky stays open above you.}
->->

=== t25(price) ===
The trader at the jetty wants {plural(price, "coin")} for the crooked boathouse.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(lamp_oil)
+ [Haggle] "If the fog holds, we tie up and wait," Isolde laughs.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the reed bed behind.
- For a while there is only the knock of water against the hull and the salt-stained sky.
->->

=== t26(who) ===
~ crew_greeting(who)
{who} talks for a while about the stranger at the lock. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|The customs house at the drowned meadow is tarred with age, its paint long gone to the weather.}
~ last_speaker = "{who}"
->->

=== t27 ===
A shout carries across the water from the chapel quay, then fades.
-> t24 ->
{stopping:
  - Maren touches you, then smiles thinly.
  - Brannock, the deckhand, has not spoken since the old lock, and nobody asks why.
  - Maren, the pilot, has not spoken since the lower reach, and nobody asks why.
}
->->

=== t28 ===
{~Maren hums under their breath|a smell of pine resin drifts over|a whistle sounds from the chapel quay|the rain sounds from the ferry landing}.
Just before dawn the air smells of bread and fish, and you feel hopeful.
{Weather ? fog: The fog presses close around the eel trap.|The heavy sky stays open above you.}
->->

=== t29(price) ===
The trader at the galley wants {plural(price, "coin")} for a hollow tiller.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(medicine)
+ [Haggle] "We should be past the weir before the tide turns," Tobiah says.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the sluice behind.
- The boathouse at the drowned meadow is salt-stained with age, its paint long gone to the weather.
->->

=== t30(who) ===
~ crew_greeting(who)
{who} talks for a while about the wages owed. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|For a while there is only the knock of water against the hull and the silted sky.}
~ last_speaker = "{who}"
->->

=== t31 ===
Maren, the pilot, has not spoken since the salt flats, and nobody asks why.
-> t28 ->
{stopping:
  - You remember the map with no legend and wonder whether Wren remembers it too.
  - You remember the stranger at the lock and wonder whether Halloran remembers it too.
  - The amber towpath drifts past, and somewhere beyond the sluice house a hammer answers.
}
->->

=== t32 ===
{~the current tugs at the hull|a dog sounds from the lower reach|a smell of tallow drifts over|Tobiah names the salt flats}.
You remember the drowned village and wonder whether Isolde remembers it too.
{Weather ? fog: The fog presses close around the willow.|The low sky stays open above you.}
->->

=== t33(price) ===
The trader at the jetty wants {plural(price, "coin")} for the cold customs house.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(medicine)
+ [Haggle] "There are lights on the marsh again," Halloran says.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the sluice behind.
- You stow the nets while Wren taps the sluice house.
->->

=== t34(who) ===
~ crew_greeting(who)
{who} talks for a while about the river toll. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|For a while there is only the knock of water against the hull and the pale sky.}
~ last_speaker = "{who}"
->->

=== t35 ===
Halloran shoulders past you, then smiles thinly.
-> t32 ->
{stopping:
  - For a while there is only the knock of water against the hull and the swollen sky.
  - You stow the crates while Wren studies the sluice house.
  - A muddy light moves along the ferry landing; it might be a lantern, or it might be nothing.
}
->->

=== t36 ===
{~the wind sounds from the tow road|Tobiah hums under their breath|a dog sounds from the chapel quay|the brackish bridge creaks}.
In the small hours the air smells of tar and pine resin, and you feel wary.
{Weather ? fog: The fog presses close around the channel marker.|The wide sky stays open above you.}
->->

=== t37(price) ===
The trader at the lock gate wants {plural(price, "coin")} for the broken galley.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(rope)
+ [Haggle] "The engine will hold, as long as nobody kicks it," Maren laughs.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the channel marker behind.
- The barge at the eastern cut is patient with age, its paint long gone to the weather.
->->

=== t38(who) ===
~ crew_greeting(who)
{who} talks for a while about the drowned village. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|Just before dawn the air smells of tar and cut grass, and you feel stubborn.}
~ last_speaker = "{who}"
->->

=== t39 ===
You stow the ropes while Maren watches the timber yard.
-> t36 ->
{stopping:
  - You coil the crates while Wren counts the timber yard.
  - Past the stone weir the river widens, salt-stained and slow, toward Braeford.
  - You remember the map with no legend and wonder whether Isolde remembers it too.
}
->->

=== t40 ===
{~Isolde sketches the far bank|Tobiah hums under their breath|the broken reed bed creaks|a fiddle sounds from the harbour mouth}.
For a while there is only the knock of water against the hull and the patient sky.
{Weather ? fog: The fog presses close around the sandbar.|The low sky stays open above you.}
->->

=== t41(price) ===
The trader at the ropewalk wants {plural(price, "coin")} for a muddy reed bed.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(fishhooks)
+ [Haggle] "There is a story about that bridge, but not one for tonight," Halloran laughs.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the towpath behind.
- The broken channel marker drifts past, and somewhere beyond the timber yard a gull answers.
->->

=== t42(who) ===
~ crew_greeting(who)
{who} talks for a while about the price of salt. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|You remember the lights on the marsh and wonder whether Halloran remembers it too.}
~ last_speaker = "{who}"
->->

=== t43 ===
Isolde frowns at the silted towpath near the far bank.
-> t40 ->
{stopping:
  - The lamplit ferry drifts past, and somewhere beyond the ferry landing the wind answers.
  - A crooked light moves along the harbour mouth; it might be a lantern, or it might be nothing.
  - Wren taps the restless eel trap near the salt flats.
}
->->

=== t44 ===
{~the current tugs at the hull|the narrow mooring post creaks|Isolde mutters about the chapel quay|a smell of cut grass drifts over}.
The patient galley drifts past, and somewhere beyond the lower reach a whistle answers.
{Weather ? fog: The fog presses close around the boathouse.|The low sky stays open above you.}
->->

=== t45(price) ===
The trader at the jetty wants {plural(price, "coin")} for a slow channel marker.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(tools)
+ [Haggle] "Do not trust a lock keeper who smiles," Brannock whispers.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the willow behind.
- You remember the wages owed and wonder whether Halloran remembers it too.
->->

=== t46(who) ===
~ crew_greeting(who)
{who} talks for a while about the broken pump. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|You remember the price of salt and wonder whether Tobiah remembers it too.}
~ last_speaker = "{who}"
->->

=== t47 ===
For a while there is only the knock of water against the hull and the hollow sky.
-> t44 ->
{stopping:
  - At dusk the air smells of coal smoke and tar, and you feel watchful.
  - The channel marker at the timber yard is restless with age, its paint long gone to the weather.
  - You sort the lamps while Brannock waves toward the drowned meadow.
}
->->

=== t48 ===
{~the wind sounds from the chapel quay|the hollow bell buoy creaks|a smell of river mud drifts over|a smell of pine resin drifts over}.
The lock gate at the lower reach is pale with age, its paint long gone to the weather.
{Weather ? fog: The fog presses close around the sluice.|The heavy sky stays open above you.}
->->

=== t49(price) ===
The trader at the cargo hold wants {plural(price, "coin")} for a patient boathouse.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(chart)
+ [Haggle] "Do not trust a lock keeper who smiles," Halloran admits.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the galley behind.
- Near midnight the air smells of wet rope and pepper, and you feel tired.
->->

=== t50(who) ===
~ crew_greeting(who)
{who} talks for a while about the map with no legend. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|You remember the lights on the marsh and wonder whether Tobiah remembers it too.}
~ last_speaker = "{who}"
->->

=== t51 ===
Tobiah taps you, then looks away.
-> t48 ->
{stopping:
  - A gull carries across the water from the chapel quay, then fades.
  - The tarred eel trap drifts past, and somewhere beyond the salt flats the rain answers.
  - Tobiah points at you, then smiles thinly.
}
->->

=== t52 ===
{~a smell of salt drifts over|a hammer sounds from the old lock|the rain sounds from the tow road|the heavy boathouse creaks}.
After dark the air smells of river mud and bread, and you feel amused.
{Weather ? fog: The fog presses close around the channel marker.|The pale sky stays open above you.}
->->

=== t53(price) ===
The trader at the flood wall wants {plural(price, "coin")} for the salt-stained wheelhouse.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(letter)
+ [Haggle] "You ask a lot of questions for a passenger," Halloran replies.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the towpath behind.
- Maren, the pilot, has not spoken since the drowned meadow, and nobody asks why.
->->

=== t54(who) ===
~ crew_greeting(who)
{who} talks for a while about the song Wren hums. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|The narrow sandbar drifts past, and somewhere beyond the salt flats a horn answers.}
~ last_speaker = "{who}"
->->

=== t55 ===
Tobiah touches the drowsy galley near the ferry landing.
-> t52 ->
{stopping:
  - In the small hours the air smells of tar and pepper, and you feel wary.
  - The sluice at the chapel quay is copper with age, its paint long gone to the weather.
  - A restless light moves along the sluice house; it might be a lantern, or it might be nothing.
}
->->

=== t56 ===
{~a hammer sounds from the drowned meadow|a fiddle sounds from the salt flats|a smell of wet rope drifts over|Tobiah touches the salt flats}.
The narrow mill race drifts past, and somewhere beyond the old lock a choir answers.
{Weather ? fog: The fog presses close around the tiller.|The pale sky stays open above you.}
->->

=== t57(price) ===
The trader at the reed bed wants {plural(price, "coin")} for a bright sluice.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(lamp_oil)
+ [Haggle] "There are lights on the marsh again," Halloran admits.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the sandbar behind.
- A brackish light moves along the salt flats; it might be a lantern, or it might be nothing.
->->

=== t58(who) ===
~ crew_greeting(who)
{who} talks for a while about the river toll. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|You remember the broken pump and wonder whether Halloran remembers it too.}
~ last_speaker = "{who}"
->->

=== t59 ===
The wheelhouse at the tow road is amber with age, its paint long gone to the weather.
-> t56 ->
{stopping:
  - The mooring post at the sluice house is cold with age, its paint long gone to the weather.
  - For a while there is only the knock of water against the hull and the crooked sky.
  - The sluice at the salt flats is drowsy with age, its paint long gone to the weather.
}
->->

=== t60 ===
{~the pale flood wall creaks|a choir sounds from the stone weir|the brackish barge creaks|the current tugs at the hull}.
The rain carries across the water from the sluice house, then fades.
{Weather ? fog: The fog presses close around the mill race.|The low sky stays open above you.}
->->

=== t61(price) ===
The trader at the sandbar wants {plural(price, "coin")} for a patient lock gate.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(tools)
+ [Haggle] "You ask a lot of questions for a passenger," Isolde offers.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the willow behind.
- The lock gate at the ferry landing is tarred with age, its paint long gone to the weather.
->->

=== t62(who) ===
~ crew_greeting(who)
{who} talks for a while about the old ferryman. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|A dog carries across the water from the timber yard, then fades.}
~ last_speaker = "{who}"
->->

=== t63 ===
Isolde, the navigator, has not spoken since the tow road, and nobody asks why.
-> t60 ->
{stopping:
  - Halloran, the captain, has not spoken since the sluice house, and nobody asks why.
  - You oil the ropes while Tobiah mutters about the market steps.
  - For a while there is only the knock of water against the hull and the heavy sky.
}
->->

=== t64 ===
{~a smell of bread drifts over|the bright flood wall creaks|a smell of pine resin drifts over|a smell of fish drifts over}.
You mend the lines while Brannock points at the market steps.
{Weather ? fog: The fog presses close around the cargo hold.|The wide sky stays open above you.}
->->

=== t65(price) ===
The trader at the warehouse wants {plural(price, "coin")} for the pale barge.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(purse)
+ [Haggle] "Give it a day and the water will drop," Isolde laughs.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the lock gate behind.
- Past the eastern cut the river widens, quiet and cold, toward Ellery.
->->

=== t66(who) ===
~ crew_greeting(who)
{who} talks for a while about the drowned village. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|A gull carries across the water from the ferry landing, then fades.}
~ last_speaker = "{who}"
->->

=== t67 ===
Tobiah frowns at the salt-stained willow near the salt flats.
-> t64 ->
{stopping:
  - You check the lamps while Wren circles the drowned meadow.
  - Tobiah names the slow warehouse near the chapel quay.
  - Brannock, the deckhand, has not spoken since the lower reach, and nobody asks why.
}
->->

=== t68 ===
{~the current tugs at the hull|the wind sounds from the harbour mouth|the grey cargo hold creaks|a smell of tar drifts over}.
For a while there is only the knock of water against the hull and the tarred sky.
{Weather ? fog: The fog presses close around the cargo hold.|The low sky stays open above you.}
->->

=== t69(price) ===
The trader at the warehouse wants {plural(price, "coin")} for the copper bridge.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(letter)
+ [Haggle] "The captain knows more than he says," Maren insists.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the cargo hold behind.
- A hammer carries across the water from the ferry landing, then fades.
->->

=== t70(who) ===
~ crew_greeting(who)
{who} talks for a while about the old ferryman. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|Brannock sketches the slow jetty near the salt flats.}
~ last_speaker = "{who}"
->->

=== t71 ===
The cargo hold at the chapel quay is slow with age, its paint long gone to the weather.
-> t68 ->
{stopping:
  - Halloran, the captain, has not spoken since the lower reach, and nobody asks why.
  - At dusk the air smells of wet rope and wet rope, and you feel restless.
  - Past the market steps the river widens, bright and brackish, toward Braeford.
}
->->

=== t72 ===
{~the quiet bridge creaks|Maren names the tow road|a choir sounds from the lower reach|the current tugs at the hull}.
The brackish bridge drifts past, and somewhere beyond the drowned meadow a shout answers.
{Weather ? fog: The fog presses close around the lock gate.|The washed sky stays open above you.}
->->

=== t73(price) ===
The trader at the mooring post wants {plural(price, "coin")} for a tarred tiller.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(letter)
+ [Haggle] "Every town on this river owes someone money," Tobiah says.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the customs house behind.
- For a while there is only the knock of water against the hull and the crooked sky.
->->

=== t74(who) ===
~ crew_greeting(who)
{who} talks for a while about the sealed hold. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|Tobiah waves toward you, then looks away.}
~ last_speaker = "{who}"
->->

=== t75 ===
The tarred mill race drifts past, and somewhere beyond the sluice house a whistle answers.
-> t72 ->
{stopping:
  - Halloran ignores you, then goes below.
  - After dark the air smells of pine resin and wet rope, and you feel stubborn.
  - An engine carries across the water from the far bank, then fades.
}
->->

=== t76 ===
{~Maren hums under their breath|the pale tiller creaks|the current tugs at the hull|Isolde hums under their breath}.
For a while there is only the knock of water against the hull and the weathered sky.
{Weather ? fog: The fog presses close around the bell buoy.|The washed sky stays open above you.}
->->

=== t77(price) ===
The trader at the jetty wants {plural(price, "coin")} for a drowsy warehouse.
+ {gold >= price} [Pay {price}] You count out the coins. #sfx:coins
    ~ spend(price)
    ~ take(tools)
+ [Haggle] "The chart is wrong, or the river has moved again," Isolde sighs.
    {RANDOM(1, 6) > 3: The trader relents.|The trader does not budge, and you walk away.}
+ [Walk away] You leave the heron behind.
- Halloran touches you, then spits over the rail.
->->

=== t78(who) ===
~ crew_greeting(who)
{who} talks for a while about the river toll. #speaker:{who}
{who == Wren: Wren's story has three endings and none of them match.|Brannock, the deckhand, has not spoken since the old lock, and nobody asks why.}
~ last_speaker = "{who}"
->->

=== t79 ===
You remember the old ferryman and wonder whether Wren remembers it too.
-> t76 ->
{stopping:
  - The salt-stained barge drifts past, and somewhere beyond the eastern cut a hammer answers.
  - Past the stone weir the river widens, mossy and lamplit, toward Saltmere.
  - You stow the lamps while Tobiah waves toward the chapel quay.
}
->->

=== th00(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the captain's debts]
    ~ aside_scene = scene_count
    "My mother worked these locks for thirty years," Maren laughs. #speaker:Maren
    ~ raise(trust_maren, 1)
    Wren mutters about the lamplit sluice near the lower reach.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    The tiller at the stone weir is slow with age, its paint long gone to the weather.
    -> back
- -> DONE

=== th01(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the missing crate]
    ~ aside_scene = scene_count
    "The captain knows more than he says," Tobiah warns. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    Past the ferry landing the river widens, muddy and amber, toward Harrowmouth.
    -> back
- -> DONE

=== th02(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the stranger at the lock]
    ~ aside_scene = scene_count
    "There is a story about that bridge, but not one for tonight," Isolde laughs. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    An engine carries across the water from the eastern cut, then fades.
    -> back
- -> DONE

=== th03(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the lights on the marsh]
    ~ aside_scene = scene_count
    "You ask a lot of questions for a passenger," Brannock insists. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    The channel marker at the timber yard is broken with age, its paint long gone to the weather.
    -> back
+ {aside_scene != scene_count} [Check the ropes]
    ~ aside_scene = scene_count
    A gull carries across the water from the lower reach, then fades.
    -> back
- -> DONE

=== th04(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the song Wren hums]
    ~ aside_scene = scene_count
    "Every town on this river owes someone money," Wren sighs. #speaker:Wren
    ~ raise(trust_wren, 1)
    A muddy light moves along the chapel quay; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th05(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the song Wren hums]
    ~ aside_scene = scene_count
    "The engine will hold, as long as nobody kicks it," Halloran admits. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    You remember the broken pump and wonder whether Brannock remembers it too.
    -> back
- -> DONE

=== th06(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the broken pump]
    ~ aside_scene = scene_count
    "I would rather sleep on deck than in that hold," Maren whispers. #speaker:Maren
    ~ raise(trust_maren, 1)
    You remember the map with no legend and wonder whether Halloran remembers it too.
    -> back
+ {aside_scene != scene_count} [Check the lamps]
    ~ aside_scene = scene_count
    A whistle carries across the water from the drowned meadow, then fades.
    -> back
- -> DONE

=== th07(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the drowned village]
    ~ aside_scene = scene_count
    "The captain knows more than he says," Tobiah offers. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    In the long afternoon the air smells of salt and tallow, and you feel watchful.
    -> back
- -> DONE

=== th08(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the customs officer]
    ~ aside_scene = scene_count
    "We carry what we are paid to carry and we do not open crates," Isolde warns. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    For a while there is only the knock of water against the hull and the amber sky.
    -> back
- -> DONE

=== th09(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the flood last spring]
    ~ aside_scene = scene_count
    "I have seen this stretch of water swallow better boats than ours," Brannock warns. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    Past the old lock the river widens, tarred and drowsy, toward Caulmoor.
    -> back
+ {aside_scene != scene_count} [Check the hold]
    ~ aside_scene = scene_count
    You mend the lamps while Isolde sketches the old lock.
    -> back
- -> DONE

=== th10(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the missing crate]
    ~ aside_scene = scene_count
    "I have seen this stretch of water swallow better boats than ours," Wren says. #speaker:Wren
    ~ raise(trust_wren, 1)
    Tobiah names the cold tiller near the lower reach.
    -> back
- -> DONE

=== th11(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the drowned village]
    ~ aside_scene = scene_count
    "Listen. Do you hear that bell," Halloran says. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    For a while there is only the knock of water against the hull and the brackish sky.
    -> back
- -> DONE

=== th12(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the old ferryman]
    ~ aside_scene = scene_count
    "The captain knows more than he says," Maren mutters. #speaker:Maren
    ~ raise(trust_maren, 1)
    Tobiah names you, then shrugs.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    You remember the drowned village and wonder whether Halloran remembers it too.
    -> back
- -> DONE

=== th13(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the drowned village]
    ~ aside_scene = scene_count
    "There are lights on the marsh again," Tobiah insists. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    A drowsy light moves along the drowned meadow; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th14(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the captain's debts]
    ~ aside_scene = scene_count
    "You ask a lot of questions for a passenger," Isolde warns. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    The wind carries across the water from the stone weir, then fades.
    -> back
- -> DONE

=== th15(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the lights on the marsh]
    ~ aside_scene = scene_count
    "We should be past the weir before the tide turns," Brannock says. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    Past the sluice house the river widens, weathered and silted, toward Ellery.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    The wind carries across the water from the harbour mouth, then fades.
    -> back
- -> DONE

=== th16(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the customs officer]
    ~ aside_scene = scene_count
    "There are lights on the marsh again," Wren insists. #speaker:Wren
    ~ raise(trust_wren, 1)
    Isolde frowns at you, then shrugs.
    -> back
- -> DONE

=== th17(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the captain's debts]
    ~ aside_scene = scene_count
    "Keep your hands inside the rail when we pass the mill race," Halloran replies. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    Before noon the air smells of wet rope and river mud, and you feel cold.
    -> back
- -> DONE

=== th18(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the map with no legend]
    ~ aside_scene = scene_count
    "Keep your hands inside the rail when we pass the mill race," Maren admits. #speaker:Maren
    ~ raise(trust_maren, 1)
    At dusk the air smells of tallow and bread, and you feel uneasy.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    A copper light moves along the harbour mouth; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th19(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the old ferryman]
    ~ aside_scene = scene_count
    "I have seen this stretch of water swallow better boats than ours," Tobiah laughs. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    You remember the old ferryman and wonder whether Tobiah remembers it too.
    -> back
- -> DONE

=== th20(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the old ferryman]
    ~ aside_scene = scene_count
    "We should be past the weir before the tide turns," Isolde mutters. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    You remember the flood last spring and wonder whether Brannock remembers it too.
    -> back
- -> DONE

=== th21(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the customs officer]
    ~ aside_scene = scene_count
    "Listen. Do you hear that bell," Brannock says. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    A hammer carries across the water from the far bank, then fades.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    After dark the air smells of lamp oil and lamp oil, and you feel hopeful.
    -> back
- -> DONE

=== th22(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the drowned village]
    ~ aside_scene = scene_count
    "Keep your hands inside the rail when we pass the mill race," Wren warns. #speaker:Wren
    ~ raise(trust_wren, 1)
    The customs house at the tow road is tarred with age, its paint long gone to the weather.
    -> back
- -> DONE

=== th23(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the sealed hold]
    ~ aside_scene = scene_count
    "Do not trust a lock keeper who smiles," Halloran sighs. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    A drowsy light moves along the drowned meadow; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th24(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the customs officer]
    ~ aside_scene = scene_count
    "Keep your hands inside the rail when we pass the mill race," Maren replies. #speaker:Maren
    ~ raise(trust_maren, 1)
    A gull carries across the water from the drowned meadow, then fades.
    -> back
+ {aside_scene != scene_count} [Check the ropes]
    ~ aside_scene = scene_count
    Isolde watches the pale sluice near the far bank.
    -> back
- -> DONE

=== th25(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the stranger at the lock]
    ~ aside_scene = scene_count
    "I have seen this stretch of water swallow better boats than ours," Tobiah replies. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    The galley at the chapel quay is amber with age, its paint long gone to the weather.
    -> back
- -> DONE

=== th26(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the map with no legend]
    ~ aside_scene = scene_count
    "There are lights on the marsh again," Isolde sighs. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    You mend the lamps while Tobiah counts the chapel quay.
    -> back
- -> DONE

=== th27(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the old ferryman]
    ~ aside_scene = scene_count
    "You ask a lot of questions for a passenger," Brannock insists. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    Brannock touches the patient reed bed near the eastern cut.
    -> back
+ {aside_scene != scene_count} [Check the lamps]
    ~ aside_scene = scene_count
    The eel trap at the lower reach is patient with age, its paint long gone to the weather.
    -> back
- -> DONE

=== th28(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the missing crate]
    ~ aside_scene = scene_count
    "Keep your hands inside the rail when we pass the mill race," Wren sighs. #speaker:Wren
    ~ raise(trust_wren, 1)
    A crooked light moves along the old lock; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th29(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the lights on the marsh]
    ~ aside_scene = scene_count
    "You ask a lot of questions for a passenger," Halloran says. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    Halloran frowns at the crooked tiller near the stone weir.
    -> back
- -> DONE

=== th30(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the captain's debts]
    ~ aside_scene = scene_count
    "Keep your hands inside the rail when we pass the mill race," Maren laughs. #speaker:Maren
    ~ raise(trust_maren, 1)
    The tiller at the chapel quay is bright with age, its paint long gone to the weather.
    -> back
+ {aside_scene != scene_count} [Check the hold]
    ~ aside_scene = scene_count
    Maren, the pilot, has not spoken since the stone weir, and nobody asks why.
    -> back
- -> DONE

=== th31(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the song Wren hums]
    ~ aside_scene = scene_count
    "I would rather sleep on deck than in that hold," Tobiah warns. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    You coil the ropes while Maren ignores the old lock.
    -> back
- -> DONE

=== th32(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the price of salt]
    ~ aside_scene = scene_count
    "I will cook something hot, if anyone still has an appetite," Isolde insists. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    You remember the customs officer and wonder whether Brannock remembers it too.
    -> back
- -> DONE

=== th33(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the missing crate]
    ~ aside_scene = scene_count
    "If the fog holds, we tie up and wait," Brannock warns. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    Maren frowns at the salt-stained cargo hold near the harbour mouth.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    The rain carries across the water from the salt flats, then fades.
    -> back
- -> DONE

=== th34(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the song Wren hums]
    ~ aside_scene = scene_count
    "I have seen this stretch of water swallow better boats than ours," Wren replies. #speaker:Wren
    ~ raise(trust_wren, 1)
    The weathered flood wall drifts past, and somewhere beyond the ferry landing a whistle answers.
    -> back
- -> DONE

=== th35(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the stranger at the lock]
    ~ aside_scene = scene_count
    "The chart is wrong, or the river has moved again," Halloran sighs. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    For a while there is only the knock of water against the hull and the amber sky.
    -> back
- -> DONE

=== th36(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the map with no legend]
    ~ aside_scene = scene_count
    "Every town on this river owes someone money," Maren says. #speaker:Maren
    ~ raise(trust_maren, 1)
    Brannock names the salt-stained tiller near the tow road.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    A muddy light moves along the ferry landing; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th37(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the flood last spring]
    ~ aside_scene = scene_count
    "I would rather sleep on deck than in that hold," Tobiah sighs. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    An amber light moves along the timber yard; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th38(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the old ferryman]
    ~ aside_scene = scene_count
    "My mother worked these locks for thirty years," Isolde replies. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    A copper light moves along the salt flats; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th39(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the captain's debts]
    ~ aside_scene = scene_count
    "Keep your hands inside the rail when we pass the mill race," Brannock warns. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    You remember the price of salt and wonder whether Halloran remembers it too.
    -> back
+ {aside_scene != scene_count} [Check the lamps]
    ~ aside_scene = scene_count
    The drowsy bell buoy drifts past, and somewhere beyond the eastern cut a gull answers.
    -> back
- -> DONE

=== th40(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the song Wren hums]
    ~ aside_scene = scene_count
    "We carry what we are paid to carry and we do not open crates," Wren offers. #speaker:Wren
    ~ raise(trust_wren, 1)
    Brannock, the deckhand, has not spoken since the far bank, and nobody asks why.
    -> back
- -> DONE

=== th41(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the old ferryman]
    ~ aside_scene = scene_count
    "I will cook something hot, if anyone still has an appetite," Halloran mutters. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    You oil the lines while Halloran mutters about the chapel quay.
    -> back
- -> DONE

=== th42(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the stranger at the lock]
    ~ aside_scene = scene_count
    "The captain knows more than he says," Maren admits. #speaker:Maren
    ~ raise(trust_maren, 1)
    You remember the broken pump and wonder whether Isolde remembers it too.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    A patient light moves along the salt flats; it might be a lantern, or it might be nothing.
    -> back
- -> DONE

=== th43(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the captain's debts]
    ~ aside_scene = scene_count
    "Every town on this river owes someone money," Tobiah replies. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    The bright jetty drifts past, and somewhere beyond the salt flats a gull answers.
    -> back
- -> DONE

=== th44(-> back) ===
+ {(aboard ? Isolde) && aside_scene != scene_count} [Ask Isolde about the drowned village]
    ~ aside_scene = scene_count
    "I would rather sleep on deck than in that hold," Isolde admits. #speaker:Isolde
    ~ raise(trust_isolde, 1)
    The barge at the harbour mouth is slow with age, its paint long gone to the weather.
    -> back
- -> DONE

=== th45(-> back) ===
+ {(aboard ? Brannock) && aside_scene != scene_count} [Ask Brannock about the captain's debts]
    ~ aside_scene = scene_count
    "The chart is wrong, or the river has moved again," Brannock insists. #speaker:Brannock
    ~ raise(trust_brannock, 1)
    After dark the air smells of lamp oil and lamp oil, and you feel hopeful.
    -> back
+ {aside_scene != scene_count} [Check the pump]
    ~ aside_scene = scene_count
    For a while there is only the knock of water against the hull and the brackish sky.
    -> back
- -> DONE

=== th46(-> back) ===
+ {(aboard ? Wren) && aside_scene != scene_count} [Ask Wren about the drowned village]
    ~ aside_scene = scene_count
    "Salt is worth more than silver this far inland," Wren admits. #speaker:Wren
    ~ raise(trust_wren, 1)
    Brannock, the deckhand, has not spoken since the chapel quay, and nobody asks why.
    -> back
- -> DONE

=== th47(-> back) ===
+ {(aboard ? Halloran) && aside_scene != scene_count} [Ask Halloran about the river toll]
    ~ aside_scene = scene_count
    "I would rather sleep on deck than in that hold," Halloran says. #speaker:Halloran
    ~ raise(trust_halloran, 1)
    Near midnight the air smells of coal smoke and lamp oil, and you feel content.
    -> back
- -> DONE

=== th48(-> back) ===
+ {(aboard ? Maren) && aside_scene != scene_count} [Ask Maren about the captain's debts]
    ~ aside_scene = scene_count
    "You ask a lot of questions for a passenger," Maren replies. #speaker:Maren
    ~ raise(trust_maren, 1)
    Maren studies you, then smiles thinly.
    -> back
+ {aside_scene != scene_count} [Check the lamps]
    ~ aside_scene = scene_count
    Halloran, the captain, has not spoken since the salt flats, and nobody asks why.
    -> back
- -> DONE

=== th49(-> back) ===
+ {(aboard ? Tobiah) && aside_scene != scene_count} [Ask Tobiah about the sealed hold]
    ~ aside_scene = scene_count
    "Salt is worth more than silver this far inland," Tobiah admits. #speaker:Tobiah
    ~ raise(trust_tobiah, 1)
    Halloran shoulders past you, then nods.
    -> back
- -> DONE

=== function clamp(x, lo, hi) ===
{
  - x < lo:
    ~ return lo
  - x > hi:
    ~ return hi
  - else:
    ~ return x
}

=== function max_of(a, b) ===
{ a > b:
  ~ return a
}
~ return b

=== function min_of(a, b) ===
{ a < b:
  ~ return a
}
~ return b

=== function sum_to(n) ===
{ n <= 0:
  ~ return 0
}
~ return n + sum_to(n - 1)

=== function raise(ref x, amount) ===
~ x = clamp(x + amount, -10, 10)

=== function spend(amount) ===
{ gold >= amount:
  ~ gold = gold - amount
  ~ return true
}
~ return false

=== function earn(amount) ===
~ gold = gold + amount
~ reputation = reputation + amount / 5

=== function eat() ===
{ supplies > 0:
  ~ supplies = supplies - 1
  ~ morale = clamp(morale + 1, 0, 10)
- else:
  ~ morale = clamp(morale - 2, 0, 10)
}

=== function trust_word(t) ===
{
  - t >= 6:
    ~ return "loyal"
  - t >= 3:
    ~ return "friendly"
  - t >= 0:
    ~ return "guarded"
  - t >= -3:
    ~ return "cool"
  - else:
    ~ return "hostile"
}

=== function morale_word() ===
{ morale:
  - 0:
    ~ return "broken"
  - 1:
    ~ return "grim"
  - 2:
    ~ return "sour"
  - 3:
    ~ return "weary"
  - 4:
    ~ return "uneven"
  - 5:
    ~ return "steady"
  - 6:
    ~ return "fair"
  - 7:
    ~ return "good"
  - 8:
    ~ return "bright"
  - else:
    ~ return "high"
}

=== function weather_word() ===
{
  - Weather ? gale:
    ~ return "howling"
  - Weather ? fog:
    ~ return "blind white"
  - Weather ? drizzle:
    ~ return "wet"
  - Weather ? cloudy:
    ~ return "overcast"
  - else:
    ~ return "clear"
}

=== function next_weather() ===
~ temp w = LIST_VALUE(LIST_MAX(Weather))
~ temp r = RANDOM(-1, 1)
~ w = clamp(w + r, 1, LIST_COUNT(LIST_ALL(Weather)))
~ Weather = Weather(w)

=== function crew_count() ===
~ return LIST_COUNT(aboard)

=== function has_item(i) ===
~ return Items ? i

=== function take(i) ===
{ Items !? i:
  ~ Items += i
  ~ return true
}
~ return false

=== function drop(i) ===
~ Items -= i

=== function item_count() ===
~ return LIST_COUNT(Items)

=== function depth_report() ===
~ temp d = FLOAT(depth10) / 10
{ d < 2:
  ~ return "shallow, {d} fathoms"
}
~ return "{d} fathoms"

=== function advance(miles10) ===
~ distance10 = distance10 + miles10
~ depth10 = depth10 + RANDOM(-5, 5)
{ depth10 < 10:
  ~ depth10 = 10
}

=== function new_day() ===
~ day = day + 1
~ eat()
~ next_weather()

=== function crew_greeting(who) ===
{who:
  - Maren: Maren lifts two fingers from the wheel in greeting.
  - Tobiah: Tobiah wipes flour from his hands and nods.
  - Isolde: Isolde glances up from her charts.
  - Brannock: Brannock grunts, which is as warm as he gets.
  - Wren: Wren appears from nowhere, grinning.
  - else: The captain acknowledges you without turning.
}

=== function status_line() ===
Day {day}. Gold {gold}, supplies {supplies}, morale {morale_word()}. The sky is {weather_word()} and the channel runs {depth_report()}.

=== function list_names(l) ===
~ temp first = LIST_MIN(l)
{ first:
  {first}<>
  ~ temp rest = l - first
  { rest:
    , <>
    ~ list_names(rest)
  }
}

=== function visit_town(t) ===
~ visited_towns += t
~ last_town = "{t}"

=== function mood_shift(n) ===
~ temp v = LIST_VALUE(mood) + n
~ v = clamp(v, -2, 2)
~ mood = Mood(v)

=== function average_trust() ===
~ return (trust_maren + trust_tobiah + trust_isolde + trust_brannock + trust_wren + trust_halloran + 600) / 6 - 100

=== function best_friend() ===
~ temp best = Maren
~ temp bt = trust_maren
{ trust_tobiah > bt:
  ~ best = Tobiah
  ~ bt = trust_tobiah
}
{ trust_isolde > bt:
  ~ best = Isolde
  ~ bt = trust_isolde
}
{ trust_brannock > bt:
  ~ best = Brannock
  ~ bt = trust_brannock
}
{ trust_wren > bt:
  ~ best = Wren
  ~ bt = trust_wren
}
{ trust_halloran > bt:
  ~ best = Halloran
  ~ bt = trust_halloran
}
~ return best

=== function fib(n) ===
{ n < 2:
  ~ return n
}
~ return fib(n - 1) + fib(n - 2)

=== function tally(ref counter) ===
~ counter++
~ return counter

=== function plural(n, word) ===
{ n == 1:
  ~ return "one {word}"
}
~ return "{n} {word}s"
