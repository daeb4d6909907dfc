/*
 * Checks that StripBom drops EF BB BF only when all three bytes lead the input: a partial mark, or
 * a full one after a brace, is kept, and empty input stays empty.
 */
using Dravik.Tools;

namespace Dravik.Tools.Tests;

public sealed class BuildStoriesCommandTests
{
    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}' }, new byte[] { (byte)'{', (byte)'}' })]
    [InlineData(new byte[] { (byte)'{', (byte)'}' }, new byte[] { (byte)'{', (byte)'}' })]
    [InlineData(new byte[] { 0xEF, 0xBB }, new byte[] { 0xEF, 0xBB })]
    [InlineData(new byte[] { (byte)'{', 0xEF, 0xBB, 0xBF }, new byte[] { (byte)'{', 0xEF, 0xBB, 0xBF })]
    [InlineData(new byte[0], new byte[0])]
    public void Only_a_leading_byte_order_mark_is_removed(byte[] compiled, byte[] written) =>
        Assert.Equal(written, BuildStoriesCommand.StripBom(compiled));
}
