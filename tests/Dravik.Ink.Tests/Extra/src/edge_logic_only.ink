// Only whitespace and logic lines before the end.
VAR a = 1
~ a++
   
{a > 5: big}
-> DONE
