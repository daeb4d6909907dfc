/*
 * Checks the set operations of InkList and the reading of a ListDefinition. Three shared items
 * from two lists, a and b, are combined, and the tests look at the order of the items, the origin
 * names a result carries, and whether the operands stay as they were.
 */
using Dravik.Ink.Values;

namespace Dravik.Ink.Tests;

public sealed class InkListTests
{
    /// <summary>
    /// A1 and B1 have the same value but different lists, which brings ties into the ordering
    /// checks.
    /// </summary>
    private static readonly InkListItem A1 = new("a", "one", 1), A2 = new("a", "two", 2), B1 = new("b", "uno", 1);

    [Fact]
    public void A_list_definition_reads_a_sequence_that_can_be_walked_only_once()
    {
        static IEnumerable<KeyValuePair<string, int>> Once()
        {
            yield return new("one", 1);
            yield return new("two", 2);
        }
        // One enumerator is shared by all walks of OnlyOnce, so a second walk would find nothing.
        // Passing Once() directly would start afresh each time and prove nothing.
        var items = Once().GetEnumerator();
        IEnumerable<KeyValuePair<string, int>> OnlyOnce()
        {
            while (items.MoveNext()) yield return items.Current;
        }
        var def = new ListDefinition("a", OnlyOnce());
        Assert.Equal([("one", 1), ("two", 2)], def.Items.Select(i => (i.ItemName, i.Value)));
        Assert.True(def.TryGetItem("two", out var two) && two.Value == 2);
    }

    private static InkList Of(params InkListItem[] items) => new([.. items], []);
    private static InkList EmptyOf(params string[] origins) => new([], [.. origins]);

    [Fact]
    public void Items_keep_their_order_and_origins_follow_the_items()
    {
        // The left operand's items come first, then the new ones in their own order, and the
        // repeated A2 stays where it was. Printing sorts instead: value 1 before 2, and on the tie
        // a's "one" before b's "uno", although B1 is stored earlier.
        var u = Of(A2).Union(Of(B1, A1, A2));
        Assert.Equal([A2, B1, A1], u.Items);
        Assert.Equal(["a", "b"], u.Origins);
        Assert.Equal("one, uno, two", u.ToString());
        Assert.Equal([A2, A1], u.Without(Of(B1)).Items);
        Assert.Equal([B1], u.Intersect(Of(B1, A1)).Without(Of(A1)).Items);
        // Both bounds are inclusive, and Range returns its items sorted, not in stored order.
        Assert.Equal([A1, A2], Of(A2, B1, A1).Range(1, 2).Without(Of(B1)).Items);
    }

    [Fact]
    public void Empty_results_keep_the_names_of_the_lists_they_came_from()
    {
        Assert.Equal(["a", "b"], EmptyOf("a").Union(EmptyOf("b", "a")).Origins);
        // Without keeps the origins of its left side, so b does not appear, whereas Intersect
        // below keeps those of both sides.
        Assert.Equal(["a"], Of(A1).Without(Of(A1, B1)).Origins);
        Assert.Equal(["a", "b"], Of(A1).Intersect(Of(B1)).Origins);
        Assert.Equal(["a"], Of(A1, A2).Range(5, 9).Origins);
        // ...but a range taken of an empty list comes from no list.
        Assert.Empty(EmptyOf("a").Range(0, 9).Origins);
        Assert.Equal(["b"], new InkList().WithOriginsOf(EmptyOf("b")).Origins);
        Assert.Empty(new InkList().Origins);
    }

    [Fact]
    public void Results_do_not_change_their_operands()
    {
        var left = Of(A1, A2);
        var right = Of(A2, B1);
        left.Union(right);
        left.Without(right);
        left.Intersect(right);
        Assert.Equal([A1, A2], left.Items);
        Assert.Equal([A2, B1], right.Items);
        Assert.Equal(["a", "b"], right.Origins);
    }
}
