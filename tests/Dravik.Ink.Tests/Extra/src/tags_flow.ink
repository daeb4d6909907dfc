// Tags around diverts, functions, choices and gathers, and tags of revisited knots.
-> k1
=== k1 ===
# k1 tag
Line in k1. -> k2
=== k2 ===
# k2 tag
Continues k2. #inline
#before_choice_a
#before_choice_b
* A choice #choice_tag
  After A. # after_a
* [Hidden #hidden_tag] #out_after
  After hidden.
- Gather line # gather
{fn()} # fn_line
-> k3
=== k3 ===
Third.
+ [Again] -> k1
+ [Stop #stop_tag] # final_out
  -> END
=== function fn() ===
~ return "fn out"
