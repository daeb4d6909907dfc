VAR found_it = false
Hello.
{ found_it:
    (play sound hidden_bang)
}
<end_of_story>
-> END
