The study is quiet.
[attribute]Keen ear +3[/attribute]
* [  Open the desk  ]
  The desk is locked.
* [Read the letters]
  The letters are old.
* [Leave]
  You leave.
- The drawer creaks.
(play sound door)
* [Again]
  Once more.
* [Stop]
  Enough.
- -> END
