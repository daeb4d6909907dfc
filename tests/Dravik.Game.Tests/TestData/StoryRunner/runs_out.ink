-> loop
== loop ==
Round.
* [Again]
  -> loop
