// Glue at the very end of the story and before END/DONE.
Last words <>
-> tail
=== tail ===
{false: never}
<>
-> END
