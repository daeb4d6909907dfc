// Labelled choices and gathers, counts by label, nested weaves, sticky labelled choices, diverts into labels.
-> talk
=== talk ===
Talk {talk}.
* (greet) [Greet] Hello.
* (insult) [Insult] Rude.
+ (wait) [Wait {wait}] You wait.
    {wait < 2: -> talk}
- (mid) Mid {mid}: greet {greet} insult {insult} wait {wait}.
* {greet} [Follow up] Following.
    * * (deep) [Deeper] Deep.
    * * [Shallow] Shallow.
    - - (inner) Inner gather {inner}.
* {not greet} [Apologise] Sorry.
- (end_g) End gather. Deep {deep} talk.mid {talk.mid}.
{ end_g < 2: -> mid }
-> other
=== other ===
Reading labels: {talk.greet} {talk.deep} {talk.inner} {TURNS_SINCE(-> talk.mid)}.
-> END
