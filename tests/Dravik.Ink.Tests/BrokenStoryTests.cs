namespace Dravik.Ink.Tests;

/// <summary>Hand-broken compiled stories: each fails with StoryException naming the problem, either
/// when loaded or when the broken instruction runs, and none crashes the runtime or hangs.</summary>
public sealed class BrokenStoryTests
{
    private static string Wrap(string content, string named = "") =>
        ("{'inkVersion':21,'root':[[" + content + "],'done',{" + named + "}],'listDefs':{'L':{'a':1,'b':2}}}").Replace('\'', '"');

    public static TheoryData<string, string> Cases() => new()
    {
        // Diverts and calls to places that do not exist.
        { Wrap("{'->':'nowhere'},null"), "nowhere" },
        { Wrap("{'->':'k.missing'},null", "'k':['^K','\\n','done',null]"), "k.missing" },
        { Wrap("{'->':'0.99'},null"), "0.99" },
        { Wrap("{'->':'.^.^.^.^.^'},null"), ".^.^.^.^.^" },
        { Wrap("{'f()':'missing'},null"), "missing" },
        { Wrap("{'->t->':'missing'},null"), "missing" },
        { Wrap("'ev',{'^->':'missing'},{'VAR=':'x','re':true},'/ev',{'->':'x','var':true},null", "'global decl':['ev',0,{'VAR=':'x'},'/ev','end',null]"), "missing" },
        { Wrap("'ev','str','^a','/str','/ev',{'*':'0.nowhere','flg':20},'done',null"), "nowhere" },
        // Variables that were never set, or hold the wrong kind of value.
        { Wrap("'ev',5,{'VAR=':'undeclared','re':true},'/ev','done',null"), "undeclared" },
        { Wrap("'ev',{'CNT?':'missing'},'out','/ev','done',null"), "missing" },
        { Wrap("{'->':'nope','var':true},null"), "nope" },
        // Evaluation stack and call stack misuse.
        { Wrap("'ev','+','/ev','done',null"), "stack" },
        { Wrap("'->->',null"), "outside a tunnel" },
        { Wrap("'~ret',null"), "outside a function" },
        { Wrap("'ev',1,'/ev','pop','pop','done',null"), "stack" },
        { Wrap("'ev',1,'seq','/ev','done',null"), "stack" },
        // Values of the wrong type for an operation.
        { Wrap("'ev',{'^->':'0'},1,'+','out','/ev','done',null"), "" },
        { Wrap("'ev','str','^a','/str',2,'*','out','/ev','done',null"), "" },
        { Wrap("'ev',1,0,'%','out','/ev','done',null"), "zero" },
        { Wrap("'ev',3,1,'rnd','out','/ev','done',null"), "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Fails_with_StoryException_naming_the_problem(string json, string expected)
    {
        var task = Task.Run(() =>
        {
            var story = new Story(json);
            for (int step = 0; step < 1000; step++)
            {
                if (story.CanContinue) story.Continue();
                else if (story.CurrentChoices.Count > 0) story.ChooseChoiceIndex(0);
                else return;
            }
        });
        Assert.True(await Task.WhenAny(task, Task.Delay(TimeSpan.FromSeconds(10))) == task, "the story hung");
        var e = Assert.IsType<StoryException>(task.Exception?.InnerException);
        Assert.Contains(expected, e.Message);
    }

    // Slips the reference runtime lets pass play on the same way here: an undeclared variable
    // reads as 0 with a warning, "out" with nothing to print and "thread" without a divert do nothing.
    [Theory]
    [InlineData("'ev',{'VAR?':'undeclared'},'out','/ev','^ after','\\n','done',null", "0 after\n", true)]
    [InlineData("'ev','out','/ev','^after','\\n','done',null", "after\n", false)]
    [InlineData("'thread','^x','\\n','done',null", "x\n", false)]
    public void Slips_the_reference_tolerates_play_on(string content, string text, bool warns)
    {
        var story = new Story(Wrap(content));
        var warnings = new List<string>();
        story.OnError += (m, kind) => { if (kind == ErrorKind.Warning) warnings.Add(m); else Assert.Fail(m); };
        Assert.Equal(text, story.ContinueMaximally());
        Assert.Equal(warns, warnings.Count > 0);
    }

    // Every cut of a real compiled story, at every character, is refused with a clear message.
    [Fact]
    public void A_story_cut_short_anywhere_is_refused_with_StoryException()
    {
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Extra", "compiled", "tunnels_chains.json")).TrimEnd();
        for (int length = 0; length < json.Length; length++)
        {
            var cut = json[..length];
            var e = Record.Exception(() => new Story(cut));
            Assert.True(e is StoryException, $"cut at {length}: {e?.GetType().Name ?? "loaded"}: {e?.Message}");
        }
    }
}
