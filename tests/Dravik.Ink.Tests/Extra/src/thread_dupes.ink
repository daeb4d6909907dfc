// The same knot threaded twice: once-only choices shared, sequences advanced per thread, fallback beside threads.
VAR round = 0
-> loop
=== loop ===
~ round++
Round {round}.
<- offer("left")
<- offer("right")
<- fallback_thread
{round > 4: -> out}
-> DONE
=== offer(side) ===
* [Once {side} {&a|b|c}] Took once {side}.
    -> loop
+ [Sticky {side}] Took sticky {side}.
    -> loop
=== fallback_thread ===
* -> 
    Fallback in thread.
    -> loop
=== out ===
Out after {round}.
-> END
