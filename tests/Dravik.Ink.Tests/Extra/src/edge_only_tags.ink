# only a tag
# and another
-> END
