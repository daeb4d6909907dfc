/*
 * Loads stories that are broken in one known way and checks that StoryException names the fault.
 * Most cases fail in the Story constructor, whether they come from corpus files or from inline
 * JSON. Two tests mark the border: one input that looks odd but must load, and one story that
 * loads and fails only when play reaches its missing target.
 */
namespace Dravik.Ink.Tests;

/// <summary>Stories that cannot be loaded raise a StoryException that says what is wrong.</summary>
public sealed class LoadErrorTests
{
    [Theory]
    [InlineData("broken_truncated", "not valid JSON")]
    [InlineData("broken_not_json", "not valid JSON")]
    [InlineData("broken_no_root", "no \"root\"")]
    [InlineData("broken_version_old", "inkVersion 9 is older")]
    public void Broken_corpus_files_fail_to_load_with_a_clear_message(string story, string expected)
    {
        var json = File.ReadAllText(CorpusFiles.Compiled(story));
        var e = Assert.Throws<StoryException>(() => new Story(json));
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("""{"inkVersion":22,"root":[["done",null],null],"listDefs":{}}""", "inkVersion 22 is newer")]
    [InlineData("""{"inkVersion":17,"root":[["done",null],null],"listDefs":{}}""", "inkVersion 17 is older")]
    [InlineData("""{"inkVersion":"21","root":[["done",null],null],"listDefs":{}}""", "not an integer")]
    [InlineData("""{"root":[["done",null],null],"listDefs":{}}""", "no \"inkVersion\"")]
    [InlineData("""{"inkVersion":21,"root":{},"listDefs":{}}""", "\"root\" is not a container")]
    [InlineData("""{"inkVersion":21,"root":[["^a","done"],null],"listDefs":{}}""", "does not end with a terminator")]
    [InlineData("""{"inkVersion":21,"root":[["frobnicate",null],null],"listDefs":{}}""", "unknown token \"frobnicate\"")]
    [InlineData("""{"inkVersion":21,"root":[[null,"done",null],null],"listDefs":{}}""", "content after its terminator")]
    [InlineData("""{"inkVersion":21,"root":[[2147483648,null],null],"listDefs":{}}""", "outside the 32-bit range")]
    [InlineData("""{"inkVersion":21,"root":[[{"->":1},null],null],"listDefs":{}}""", "must be a string")]
    [InlineData("""{"inkVersion":21,"root":[[{"zz":1},null],null],"listDefs":{}}""", "unknown key \"zz\"")]
    [InlineData("""{"inkVersion":21,"root":[["^\ud800",null],null],"listDefs":{}}""", "not valid JSON")]
    [InlineData("""{"inkVersion":21,"root":[["^a\udc00b",null],null],"listDefs":{}}""", "not valid JSON")]
    [InlineData("""[1,2,3]""", "not a JSON object")]
    [InlineData("", "empty")]
    [InlineData("""{"inkVersion":21,"root":[["done",null],null]} trailing""", "not valid JSON")]
    public void Malformed_stories_are_rejected_by_name(string json, string expected)
    {
        var e = Assert.Throws<StoryException>(() => new Story(json));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_leading_byte_order_mark_and_a_missing_list_table_are_accepted()
    {
        var story = new Story("\uFEFF" + """{"inkVersion":21,"root":[["^Hi.","\n","done",null],"done",null]}""");
        Assert.Equal("Hi.\n", story.Continue());
    }

    [Fact]
    public void An_unresolvable_divert_is_reported_when_taken_not_silently_restarted()
    {
        var story = new Story(File.ReadAllText(CorpusFiles.Compiled("broken_missing_divert")));
        // Loading succeeds and the story plays up to its choices, so the fault stays hidden until
        // the door is chosen.
        story.ContinueMaximally();
        int door = story.CurrentChoices.ToList().FindIndex(c => c.Text == "Open the door");
        // FindIndex gives -1 when no choice has this text, and this stops the test before that
        // index is used.
        Assert.True(door >= 0);
        story.ChooseChoiceIndex(door);
        var e = Assert.Throws<StoryException>(() => story.ContinueMaximally());
        Assert.Contains("\"library\" does not exist", e.Message);
        // After the failure the story must not offer to go on, so a host that loops on CanContinue
        // comes to an end.
        Assert.False(story.CanContinue);
    }
}
