using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Story;

/// <summary>The real conversation view on a headless host, playing a fixture story.</summary>
internal sealed class ConversationHarness
{
    public static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "TestData", "Conversation");

    /// <param name="register">Puts further fakes (prompts, fader, analytics) in the engine's registry before the view loads.</param>
    /// <param name="preferences">The store the engine runs on; a new empty one when none is given.</param>
    public ConversationHarness(string fixture, IConversationGameManager? game = null, IConversationSoundManager? sound = null, Action<ServiceRegistry>? register = null,
        IPreferenceStore? preferences = null)
        : this(LoadFixture(fixture), game, sound, register, preferences)
    {
    }

    public ConversationHarness(TextAsset? chapter, IConversationGameManager? game = null, IConversationSoundManager? sound = null, Action<ServiceRegistry>? register = null,
        IPreferenceStore? preferences = null)
    {
        Chapter = chapter!;
        Host = new HeadlessHost(new HeadlessOptions { Preferences = preferences });
        var services = Host.Engine.Services;
        if (game is not null)
            services.Set(game);
        if (sound is not null)
            services.Set(sound);
        register?.Invoke(services);
        Host.Views.Register(new ConversationView(Chapter, Faces, Backgrounds));
        Host.Views.Load(ConversationManager.ViewName);
        Manager = Host.Find(ConversationView.ManagerObjectName).RequireComponent<ConversationManager>();
    }

    public HeadlessHost Host { get; }

    public ConversationManager Manager { get; }

    /// <summary>The story given to the view (none in the tests of a view without one).</summary>
    public TextAsset Chapter { get; }

    public ListLog Log => (ListLog)Host.Log;

    public static TextAsset LoadFixture(string name) =>
        new($"stories/{name}.json", File.ReadAllText(Path.Combine(FixtureFolder, name + ".json")));

    public static FaceImageInfoSO Faces { get; } = new()
    {
        PersonInfoes =
        [
            new FaceImageInfo { NameAndMood = "corwin_calm", Image = new ImageAsset("art/faces/corwin_calm.png") },
            new FaceImageInfo { NameAndMood = "Corwin_Angry", Image = new ImageAsset("art/faces/corwin_angry.png") },
            new FaceImageInfo { NameAndMood = "bellmore", Image = new ImageAsset("art/faces/bellmore.png") },
            new FaceImageInfo { NameAndMood = "you", Image = new ImageAsset("art/faces/you.png") },
        ],
    };

    public static BackgroundInfoSO Backgrounds { get; } = new()
    {
        BackgroundInfoes =
        [
            new BackgroundInfo { Name = "Office", Image = new ImageAsset("art/backgrounds/office.png") },
            new BackgroundInfo { Name = "hall", Image = new ImageAsset("art/backgrounds/hall.png") },
        ],
    };

    public bool IsLoaded => Host.Views.IsLoaded(ConversationManager.ViewName);

    public bool IsWaiting => Manager.State is ConversationState.WaitForTapAnywhere or ConversationState.WaitForTapLink
        or ConversationState.WaitForChoice;

    /// <summary>Steps until the conversation waits for the player (or has left).</summary>
    public void RunUntilWaiting(int maxFrames = 600)
    {
        Assert.True(Host.RunUntil(() => !IsLoaded || (IsWaiting && ReadyToTap()), maxFrames),
            $"The conversation did not come to rest; state {Manager.State}.");
    }

    /// <summary>A choice point is at rest once its buttons are there.</summary>
    private bool ReadyToTap() => Manager.State != ConversationState.WaitForChoice || ChoiceButtons().Count > 0;

    public List<ChoiceButton> ChoiceButtons() =>
        Manager.ChoiceController!.ViewObject.Children
            .Where(c => !c.IsDestroyed)
            .Select(c => c.GetComponent<ChoiceButton>()!)
            .ToList();

    public void TapAnywhere() => Host.TapAt(ConversationAutoplay.NeutralPoint);

    public void TapLink()
    {
        var point = ConversationAutoplay.LinkPoint(Manager.CurrentlyActiveTextPanel?.WordsText);
        Assert.NotNull(point);
        Host.TapAt(point.Value);
    }

    public void TapChoice(int index)
    {
        var buttons = ChoiceButtons();
        Host.TapObject(buttons[index].ViewObject);
    }

    /// <summary>What the screen offers now: the state and the current line.</summary>
    public string Describe()
    {
        var line = Manager.CurrentStoryLineInfo;
        var speaker = line.PersonName is null ? "" : line.PersonName + ": ";
        var text = $"{Manager.State} {line.Type} {speaker}{line.Text}";
        if (Manager.State == ConversationState.WaitForChoice)
            text += " [" + string.Join(" | ", ChoiceButtons().Select(b => b.myChoice!.Text)) + "]";
        return text;
    }

    /// <summary>Plays to the end with the same taps as <see cref="ConversationAutoplay"/>, returning what was on screen at each rest.</summary>
    public List<string> PlayToEnd(int maxRests = 200)
    {
        var autoplay = new ConversationAutoplay(Manager);
        var seen = new List<string>();
        for (var i = 0; i < maxRests; i++)
        {
            RunUntilWaiting();
            if (!IsLoaded)
                return seen;
            seen.Add(Describe());
            var tap = autoplay.NextTap();
            Assert.True(tap.HasValue, $"Nothing to tap at: {Describe()}");
            Host.TapAt(tap.Value);
        }
        Assert.Fail("The chapter did not end.");
        return seen;
    }

    public Vector2 PanelPosition(TextPanelController? panel) => panel!.ViewObject.LocalPosition;
}
