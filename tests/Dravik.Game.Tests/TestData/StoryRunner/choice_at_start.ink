* [Go]
  Went.
* [Stay]
  Stayed.
- After.
Then the end.
-> END
