using Dravik.Engine.Hosting;
using Dravik.Engine.Storage;
using Dravik.Game.Settings;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Story;

/// <summary>The conversation view over the "reading" fixture, with the reading settings on the given store.</summary>
internal sealed class ReadingConversation
{
    public const string Fixture = "reading";

    public ReadingConversation(MemoryPreferenceStore prefs, bool autoAdvance = false, bool skipRead = false,
        IConversationGameManager? game = null)
    {
        Prefs = prefs;
        Settings = new ReadingSettings(prefs) { AutoAdvance = autoAdvance, SkipRead = skipRead };
        Conversation = new ConversationHarness(Fixture, game, register: services => services.Set(Settings), preferences: prefs);
    }

    public MemoryPreferenceStore Prefs { get; }

    public ReadingSettings Settings { get; }

    public ConversationHarness Conversation { get; }

    public HeadlessHost Host => Conversation.Host;

    public ConversationManager Manager => Conversation.Manager;

    public AutoAdvance Auto => Host.Find(nameof(AutoAdvance)).RequireComponent<AutoAdvance>();

    public ConversationState State => Manager.State;

    public string? Line => Manager.CurrentStoryLineInfo.Text;

    /// <summary>The marker's word when it shows, or none.</summary>
    public string? Marker => Host.Find("ReadingMarker") is { ActiveInHierarchy: true } marker
        ? marker.GetComponentInChildren<Dravik.Engine.UI.RichText>()?.Value
        : null;

    public bool LineShownWhole => Manager.CurrentlyActiveTextPanel?.WordsText is { } words && words.MaxVisibleCharacters >= words.CharacterCount;

    /// <summary>Steps without input until the line waits for a press anywhere.</summary>
    public void RunUntilWaitingForTap() =>
        Assert.True(Host.RunUntil(() => State == ConversationState.WaitForTapAnywhere, 600), $"No line waited for a tap: {State} \"{Line}\".");

    /// <summary>Steps without input for that long; true when the conversation still shows the same line in the same state.</summary>
    public bool StaysFor(double seconds)
    {
        var (line, state) = (Manager.CurrentStoryLineInfo, State);
        var frames = (int)Math.Ceiling(seconds / Host.FixedStep);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            if (!ReferenceEquals(line, Manager.CurrentStoryLineInfo) || state != State)
                return false;
        }
        return true;
    }

    /// <summary>Seconds, without input, from the line waiting for a tap to its moving on by itself; none within the limit.</summary>
    public double? SecondsUntilItGoesOn(double limit = 30)
    {
        RunUntilWaitingForTap();
        var line = Manager.CurrentStoryLineInfo;
        var since = Host.Engine.Clock.Time;
        var moved = Host.RunUntil(() => State != ConversationState.WaitForTapAnywhere || !ReferenceEquals(line, Manager.CurrentStoryLineInfo),
            (int)(limit / Host.FixedStep));
        return moved ? Host.Engine.Clock.Time - since : null;
    }

    /// <summary>Steps without input until the conversation waits for the player a whole second, or has left.</summary>
    public void RunUntilItRests()
    {
        for (var frames = 0; frames < 6000; frames++)
        {
            if (!Conversation.IsLoaded || (Conversation.IsWaiting && StaysFor(1)))
                return;
            Host.Step();
        }
        Assert.Fail($"The conversation never came to rest: {State} \"{Line}\".");
    }

    /// <summary>A press that goes on from a line waiting for a tap, then waits until the next rest.</summary>
    public void Press()
    {
        Conversation.TapAnywhere();
        Conversation.RunUntilWaiting();
    }
}
