using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// Moves the conversation on by itself from a line that waits for a press anywhere: with
/// auto-advance on, once the line has been fully shown for a delay that grows with its length;
/// with skip-read on, quickly from a line read in an earlier play of the chapter. A choice or a
/// link always waits for the player, and nothing moves on while the settings, the backlog or a
/// card that holds the input is open (the delay starts again once it closes); a press still goes
/// on at once. The settings are read every frame, so a change applies to the line on screen.
/// The marker says "Skip" while lines are being skipped and "Auto" while auto-advance is on.
/// </summary>
public sealed class AutoAdvance : Component
{
    public const string AutoText = "Auto";
    public const string SkipText = "Skip";

    public ConversationManager? Conversation;

    /// <summary>Shown while auto-advance is on or lines are being skipped.</summary>
    public ViewObject? Marker;

    public TextWidget? MarkerText;

    // A line waits BaseSeconds plus SecondsPerCharacter for each character it shows, at most
    // MaxSeconds: "Yes." waits about 1.4 s, a line of 100 characters 5.2 s, and from about 195
    // characters on (the longest lines of a case) 9 s; roughly the pace of an unhurried reader.
    public float BaseSeconds = 1.2f;
    public float SecondsPerCharacter = 0.04f;
    public float MaxSeconds = 9f;

    /// <summary>How long a skipped line stays, whole, before the next one: long enough to see the story pass.</summary>
    public float SkipSeconds = 0.15f;

    private StoryLineInfo? waitingLine;
    private double waitingSince;

    /// <summary>Whether lines are being skipped now (what the marker's "Skip" says).</summary>
    public bool IsSkipping => Conversation is { } conversation && !IsHeldUp() && conversation.SkipsCurrentLine &&
        conversation.State is ConversationState.Processing or ConversationState.WaitForTapAnywhere;

    /// <summary>How long a line of that many shown characters waits under auto-advance.</summary>
    public float DelayFor(int characters) => Math.Min(MaxSeconds, BaseSeconds + (SecondsPerCharacter * Math.Max(0, characters)));

    protected override void Update()
    {
        if (Conversation is not { } conversation)
            return;
        var settings = Engine.Services.Get<ReadingSettings>();
        ShowMarker(settings);

        var line = conversation.CurrentStoryLineInfo;
        if (conversation.State != ConversationState.WaitForTapAnywhere || IsHeldUp())
        {
            waitingLine = null;
            return;
        }
        var now = Engine.Clock.Time;
        if (!ReferenceEquals(line, waitingLine))
        {
            // The line has just become complete (or the player has just closed what held it up).
            waitingLine = line;
            waitingSince = now;
        }

        float delay;
        if (conversation.SkipsCurrentLine)
            delay = SkipSeconds;
        else if (settings is { AutoAdvance: true })
            delay = DelayFor(ShownCharacters(conversation, line));
        else
            return;

        if (now - waitingSince >= delay && !conversation.MovedOnThisFrame)
        {
            waitingLine = null;
            conversation.OfferChoicesOrGoOn(line);
        }
    }

    /// <summary>The settings layer, the backlog or a card that holds the input keeps the line on screen.</summary>
    private bool IsHeldUp()
    {
        var services = Engine.Services;
        return Engine.Input.HeldBy is not null || services.Get<SettingsScreen>() is { IsOpen: true } ||
            services.Get<IBacklog>() is { IsOpen: true };
    }

    private static int ShownCharacters(ConversationManager conversation, StoryLineInfo line) =>
        conversation.CurrentlyActiveTextPanel?.WordsText is { } words ? words.CharacterCount : line.Text?.Length ?? 0;

    private void ShowMarker(ReadingSettings? settings)
    {
        var text = IsSkipping ? SkipText : settings is { AutoAdvance: true } ? AutoText : null;
        Marker?.SetActive(text is not null);
        if (text is not null && MarkerText is not null && !ReferenceEquals(MarkerText.Value, text))
            MarkerText.Value = text;
    }
}
