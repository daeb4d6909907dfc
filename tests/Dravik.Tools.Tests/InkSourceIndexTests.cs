/*
 * Writes a tiny source tree, one story and one include, and checks which file and line number
 * InkSourceIndex gives for a line of the compiled story, or null when there is none.
 */
using Dravik.Tools.Validation;

namespace Dravik.Tools.Tests;

public sealed class InkSourceIndexTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "dravik-ink-index-" + Guid.NewGuid().ToString("N"));

    public InkSourceIndexTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "stories", "include"));
        File.WriteAllLines(Path.Combine(root, "stories", "a.ink"), ["Corwin: Yes. Of course.", "* [Go]", "    Yes.", "Shared words here"]);
        File.WriteAllLines(Path.Combine(root, "stories", "include", "common.ink"), ["Yes.", "Only in the include."]);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("Yes.", "stories/a.ink:3")]
    [InlineData("Only in the include.", "stories/include/common.ink:2")]
    [InlineData("Shared words", "stories/a.ink:4")]
    [InlineData("Nowhere at all", null)]
    [InlineData("", null)]
    public void Lines_are_found_in_the_storys_own_source_first_and_whole_lines_first(string line, string? expected) =>
        Assert.Equal(expected, InkSourceIndex.ForContent(root).Find("stories/a.json", line));
}
