using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Debug;

/// <summary>
/// The chapter launcher for testers: a list with a button for every chapter of the case, built
/// once when the launcher starts. The chapters of the catalogue come first, at their catalogue
/// index; the introduction, the outro and the premium chapters follow, so those can be tried
/// too. The list opens from a small control and is out of the way while a chapter plays.
/// </summary>
public sealed class TestChaptersManager : Component
{
    public const string Separator = " | ";

    /// <summary>Template of one entry: a <see cref="TestChaptersButton"/> with a text below it.</summary>
    public ViewObject? TestButton;

    /// <summary>Parent of the entries; whatever it holds at the start goes.</summary>
    public ViewObject? TestButtonsContainer;

    /// <summary>The panel with the list, shown by <see cref="OpenButton"/>.</summary>
    public ViewObject? ListPanel;

    /// <summary>The small control that opens and closes the list.</summary>
    public ViewObject? OpenButton;

    private readonly List<ViewObject> entries = [];

    public IReadOnlyList<ViewObject> Entries => entries;

    public bool IsListOpen => ListPanel is { ActiveSelf: true };

    protected override void Start() => BuildList();

    protected override void Update()
    {
        // A chapter started over a running one would leave two conversations on screen: while one
        // plays, the launcher keeps out of the way.
        var playing = IsChapterPlaying(Engine);
        OpenButton?.SetActive(!playing);
        if (playing)
            CloseList();
    }

    public void BuildList()
    {
        if (TestButtonsContainer is null || TestButton is null)
            return;
        var children = TestButtonsContainer.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Destroy();
        entries.Clear();
        if (Engine.Services.Get<GameManager>() is not { } game)
            return;

        var chapters = TestChapters(game);
        for (var i = 0; i < chapters.Count; i++)
        {
            if (chapters[i] is not { } chapter)
                continue;
            var entry = TestButton.Clone(TestButtonsContainer, TestButton.Name + i);
            entry.RequireComponent<TestChaptersButton>().StoryInfoIndex = i;
            if (entry.GetComponentInChildren<TextWidget>(includeInactive: true) is { } text)
                text.Value = LabelFor(chapter);
            entry.SetActive(true);
            entries.Add(entry);
        }
    }

    public void OpenList()
    {
        ListPanel?.SetActive(true);
        // The column is laid out before the list is first drawn, not a frame after it.
        TestButtonsContainer?.GetComponent<VerticalStack>()?.Arrange();
    }

    public void CloseList() => ListPanel?.SetActive(false);

    public void ToggleList()
    {
        if (IsListOpen)
            CloseList();
        else
            OpenList();
    }

    /// <summary>The person id, and " | " with the clue id when the chapter has one.</summary>
    public static string LabelFor(StoryInfo chapter)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        var person = chapter.PersonId ?? "";
        return string.IsNullOrEmpty(chapter.ClueId) ? person : person + Separator + chapter.ClueId;
    }

    /// <summary>
    /// Every chapter of the case, at the index its entry carries: the catalogue's own records
    /// (null where the catalogue has a hole), then the introduction and the outro when they have a
    /// story, then one record per premium chapter.
    /// </summary>
    public static IReadOnlyList<StoryInfo?> TestChapters(GameManager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var chapters = new List<StoryInfo?>(game.StoryInfoSO?.StoryInfoes ?? []);
        if (game.IntroStory is { InkJsonAsset: not null } intro)
            chapters.Add(intro);
        // The game manager's own outro record: its end is told from the others by that very record.
        if (game.OutroStory is { InkJsonAsset: not null } outro)
            chapters.Add(outro);
        foreach (var premium in game.PremiumChapterInfoSO?.PremiumChapterInfoes ?? [])
            chapters.Add(StoryInfo.CreateFromPremiumChapterInfo(premium));
        return chapters;
    }

    /// <summary>A conversation is loaded, or a chapter start is under way.</summary>
    public static bool IsChapterPlaying(EngineRuntime engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME)
            || engine.Services.Get<GameManager>() is { storyIsStarting: true };
    }
}
