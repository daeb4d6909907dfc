-> start

=== start ===
Start.
* [Go] -> next

=== next ===
Since start: {TURNS_SINCE(-> start)}, turns {TURNS()}.
-> END
