You reach the hall.
[attribute]Arrived at Ashcombe Hall +5[/attribute]
<end_of_story>
-> END
