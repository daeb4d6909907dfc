(change background to study_dark)
(change music to mystery)
(play sound clock_chime)
You find Rosalind in the study again, by lamplight, sitting at his desk this time, with a glass of his brandy she has not drunk.
You put the photograph down on the blotter in front of her, face up.
She looks at it. Then at you. Then back at it, for a long time.
Rosalind: Who is she?
You: Helen Marsh. She was his secretary, twenty-nine years ago. She drowned off the jetty. The baby is hers. And, I think, his.
Rosalind: His.
She touches the edge of the photograph with one fingertip.
Rosalind_sad: So that's what it was. A month ago he came to dinner looking like a man who'd seen a ghost.
Rosalind_sad: He said, I've found someone, Rosalind. Someone I owe everything to.
Rosalind: I thought it was a woman. I thought, well, at least one of us will be happy. I was almost glad for him.

* [Tell her the baby is Tamsin.]
    You: The baby grew up, Rosalind. It's Tamsin. Tamsin Marsh.
    Rosalind_surprised: The girl in the library?
    She sits back. The chair creaks.
    Rosalind: She passed me the salt last night. She asked me about my roses. She was so kind to me. Nobody in this house is kind to me.
* [Ask her what he did after he found out.]
    You: What did he do, after? That month. Anything you noticed.
    Rosalind: He went to Harrowby three times. To Pennock, the solicitor. He came back with papers and locked them in the safe.
    Rosalind: And he changed the safe. He'd never changed anything in his life. He said the old number was a lie.
-
Rosalind: The safe is behind the ship cases. He thought nobody knew. Everybody knew.
She gets up and goes to the wall of glass cases. Liners, tankers, a tea clipper, all in little brass-labelled boxes.
Behind the largest, a steel door set into the panelling, with a keyhole and a brass ring of letters that turns like a dial.
Rosalind: A key, and a word. He told me once, when he'd had a brandy. The key lives with the only ship he ever loved. And the word is five letters.
Rosalind: Five letters, my dear, he said. The name of what I lost and what I found. I thought he was being poetic. He was never poetic.
(puzzle study_safe)
* [Let Rosalind work it out.]
    -> skipped
* [Open the safe yourself.]
    -> which_ship

INCLUDE include/globals.ink

=== skipped ===
Rosalind stands in front of the cases with her arms folded, looking from one to the next.
Rosalind: The only ship he ever loved. Not the Margarets, whatever the brass plates say. Not the one he named after me, God knows.
She opens the smallest case. A little wooden rowing boat, clinker-built, no name on it at all. Just a painted H on the stern.
She tips it, and a small brass key slides out from under the seat.
Rosalind: And the word. What he lost and what he found. Helen, and Helen's girl. They had the same name, at the end.
She turns the brass ring. M. A. R. S. H.
-> safe_open

=== which_ship ===
You look along the cases. The brass plates say Margaret. Margaret II. Margaret III.
Northern Star. Lady Rosalind. And one small case, unlabelled, at the end.
* [The biggest liner, the Margaret III.]
    You: The Margaret III. His flagship. His pride.
    Rosalind: His pride, yes. Not his love. He named the Margarets out of guilt, to a dying wife.
    She points, without a word, at the little case at the end.
    ~ safe_mistakes += 1
* [The Lady Rosalind.]
    You: The Lady Rosalind.
    Rosalind_angry: Don't be absurd. He named that one because the shipyard asked him to. He forgot to come to the launch.
    She points at the small unlabelled case at the end.
    ~ safe_mistakes += 1
* [The little unlabelled rowing boat.]
    You: That one. The little rowing boat with no name.
    Rosalind: The only one that isn't a ship at all.
-
You open the small case. A wooden rowing boat, clinker-built, no bigger than a shoe. A painted H on the stern.
You tip it, and a little brass key slides out from under the seat.
-> which_word

=== which_word ===
The key turns in the lock, but the door holds. The brass ring of letters waits. Five letters. What he lost, and what he found.
* [HELEN.]
    You turn the ring. H. E. L. E. N. The door does not move.
    You: It isn't only what he lost. It's what he found as well.
    Rosalind: Helen, and Helen's girl. They shared a name, at the end.
    ~ safe_mistakes += 1
* [MARSH.]
    You: Not Helen. Marsh. It's the name they shared. The mother he lost and the daughter he found.
    Rosalind: Oh. Oh, that's clever. He wasn't clever like that. He must have thought about it for days.
* [SORRY.]
    You turn the ring. S. O. R. R. Y. The door does not move.
    Rosalind: He never said sorry in his life. He wouldn't have started with a safe.
    Rosalind: What he lost and what he found. Helen, and Helen's girl. What was the name they both had?
    ~ safe_mistakes += 1
-
You turn the ring. M. A. R. S. H.
~ safe_opened_by_you = true
{safe_mistakes == 0:
    [attribute]Cracked the safe +20[/attribute]
- else:
    [attribute]Opened the safe +10[/attribute]
}
-> safe_open

=== safe_open ===
~ found_codicil = true
(play sound door_creak)
(change music to discovery)
The steel door swings open with a sigh.
Inside are bundles of share certificates, a velvet box, and on top of everything, a long envelope, sealed with red wax.
On the front, in his big slanting hand. For Pennock. Monday.
Rosalind: Open it. I don't care. Open it.
You break the seal. Heavy paper. A lawyer's language, with his own words scrawled in the margins.
(play sound paper_rustle)
I, Gideon Ashcombe, being of sound mind, acknowledge Tamsin Marsh, daughter of the late Helen Marsh, to be my natural daughter.
To her I leave one half of my estate, and the boathouse, and my apology, which is the only part worth anything.
This is [clue id="draft_codicil"]Sir Gideon's draft codicil[/clue], to be signed on Monday.
Rosalind reads over your shoulder. Her breath catches.
Rosalind: Read the rest. Read what he left Osric.
The remaining half divided between his wife and his nephew.
The nephew's debts to be paid in full from the estate. Pensions for Bellmore, for Marla, for Dunstan.
Rosalind_sad: He was going to pay Osric's debts. After all that shouting. And he left me the same as Osric, as if I were family.
Rosalind: To put right an old wrong. He was going to put everything right. On Monday.
She sits down on the arm of his chair, the codicil in her lap.
Rosalind: And Tamsin never knew. Did she. She never knew she was his.
You: I don't think she knew. I think she believed he let her mother drown, and got away with it.
Rosalind: And she came here to... oh, God.
She presses the heavy paper to her chest as if it were cold and she could warm it.
Rosalind: You have to tell her. Before anybody else does. She has to know what he meant to do.
[attribute]The old wrong +20[/attribute]
<end_of_story>
-> END
