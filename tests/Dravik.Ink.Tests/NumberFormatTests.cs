/*
 * Checks that NumberFormat.Float writes the shortest digits that identify the float, without an
 * exponent (1e10f gives 10000000000), and that negative zero loses its sign.
 */
using Dravik.Ink.Values;

namespace Dravik.Ink.Tests;

public sealed class NumberFormatTests
{
    [Theory]
    [InlineData(0.3f, "0.3")]
    [InlineData(0.6666667f, "0.6666667")]
    [InlineData(3f, "3")]
    [InlineData(-0f, "0")]
    [InlineData(1e-6f, "0.000001")]
    [InlineData(-2.5e-7f, "-0.00000025")]
    [InlineData(1e10f, "10000000000")]
    [InlineData(1.5e12f, "1500000000000")]
    [InlineData(123456.79f, "123456.79")]
    public void Floats_print_in_their_shortest_plain_form(float f, string expected) =>
        Assert.Equal(expected, NumberFormat.Float(f));
}
