// Choices whose output is empty and that end at once; a choice that only diverts to DONE.
* [Quit] -> END
* [Done] -> DONE
* [Talk] Talk.
   -> DONE
