-> loop
== loop ==
Round and round.
+ [Again]
  -> loop
+ [Once more]
  -> loop
