A quiet start.
Corwin: Ask [person id="Bellmore"][/person] about it.
The end.
-> END
