Hello.
Pick one.
* [Left]
  You went left.
* [Right]
  You went right.
- Done.
-> END
