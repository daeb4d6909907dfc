# author: Test
# title: Knots
Opening line.
* [Left] -> left
* [Right] -> right

=== left ===
# place: left
You went left.
-> END

=== right ===
= start
You went right.
-> END
