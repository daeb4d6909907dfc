# global one
# global two: with colon
// Tags on lines, choices, knots; dynamic tags; tags in choice brackets.
VAR mood = "calm"
-> scene
=== scene ===
# knot tag
First line of scene. # line tag #second
Dynamic # mood_{mood} #n{1 + 2}
Tag then text
# above
Line below the tag.
* Plain choice # after_choice
  Text after plain.
* [Bracket tag # in_bracket] Output after. # out_tag
* Choice #c1 [with # c2 inner] rest # c3
- Gathered. # gather_tag
-> stitchy
= stitchy
# stitch tag
In stitch.
+ {mood == "calm"} [Dyn {mood} #choice_{mood}] -> end_knot
=== end_knot ===
# end knot tag
The end. #final #{mood}
-> END
