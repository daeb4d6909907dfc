The gold room glitters.
-> END
