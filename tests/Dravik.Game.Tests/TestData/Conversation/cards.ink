(change background to Office)
Rain beat against the window of the office.
[attribute]Sharp eye +1[/attribute]
The kettle clicked off.
Have you met [person id="Bellmore"]my neighbour[/person]?
He found the [clue id="pond_weed"]weed[/clue] by the pool.
(change background to hall)
[attribute]A murder inquiry +10[/attribute]
(change background to Office)
The rain stopped.
-> END
