// List operators, multi-list values, comparisons, list functions on mixed lists.
LIST Colours = red, (green), blue, yellow
LIST Sizes = small = 10, (medium) = 20, large = 30
VAR mix = ()
VAR one = red
~ mix = (red, large, blue)
Mix {mix}. Count {LIST_COUNT(mix)}. Min {LIST_MIN(mix)}. Max {LIST_MAX(mix)}.
All of mix {LIST_ALL(mix)}.
Invert mix {LIST_INVERT(mix)}.
Plus {mix + yellow}. Minus {mix - red}. Intersect {mix ^ (blue, yellow, small)}.
Has {mix ? red} {mix ? (red, blue)} {mix ? (red, green)} {mix !? green} {mix has blue} {mix hasnt small}.
Empty has {mix ? ()} {() ? ()}.
Compare {(red, blue) == (blue, red)} {(red) != (blue)} {(blue) > (red)} {(red, blue) > (green)} {(red) < (blue, yellow)}.
Ge le {(red, blue) >= (red)} {(red) <= (red, blue)} {(yellow) >= (red, blue)}.
Item equality {one == red} {one == blue}.
Value {LIST_VALUE(large)} {LIST_VALUE(yellow)} {LIST_VALUE(mix)}.
Int to item {Colours(2)} {Sizes(30)} [{Colours(9)}].
Item plus {red + 2} {large - 10}.
Range {LIST_RANGE(LIST_ALL(Colours), green, yellow)} / {LIST_RANGE(mix, 2, 30)}.
~ Colours += (red, yellow)
Colours {Colours}.
~ Colours -= green
Colours {Colours}.
~ Sizes = LIST_INVERT(Sizes)
Sizes {Sizes}.
Truth {Colours: yes|no} {(): yes|no}.
{LIST_COUNT(LIST_ALL(Sizes) + LIST_ALL(Colours))} items in both.
Print empty [{()}].
~ temp t = LIST_RANDOM(mix)
Random item {t}.
Random again {LIST_RANDOM(LIST_ALL(Colours))} {LIST_RANDOM(LIST_ALL(Sizes))}.
* [Add blue]
  ~ mix += blue
* [Drop all]
  ~ mix = ()
- Mix now [{mix}] count {LIST_COUNT(mix)}.
-> END
