Did you enjoy the case?
* [Yes]
  Thank you.
* [No]
  Pity.
- Once more?
* [Gladly]
  Wonderful.
* [Never]
  Fair enough.
- Goodbye.
-> END
