First line.
  Second line, padded.  
-> END
