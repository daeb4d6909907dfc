using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;

namespace Dravik.Game.Story;

/// <summary>
/// The conversation from the keyboard, beyond going on: Up/Down and Tab/Shift+Tab move a focus
/// over what can be pressed (the link a line waits for, the offered choices, then the screen's
/// buttons, and past the last one to no focus), Enter or Space presses the focused one, and
/// Page Up, Up while no choice is offered, or the wheel turned up, opens the backlog.
/// The focus shows only once a focus key was used: a press of the pointer, a new line and new
/// choices all take it away. While the backlog is open nothing here reacts.
/// </summary>
public sealed class ConversationKeyboard : Component
{
    public ConversationManager? Conversation;
    public ChoicePanelController? Choices;
    public FocusRing? Ring;

    // Filled afresh at each focus move: a key press, never a resting frame.
    private readonly List<Button> candidates = [];
    private Button? focusedButton;
    private bool linkFocused;
    private int choicesSeen = -1;
    private StoryLineInfo? lineSeen;

    /// <summary>Whether a focus is shown: Enter and Space then press it instead of going on.</summary>
    public bool HasFocus => focusedButton is not null || linkFocused;

    /// <summary>Whether the focus is on the link the current line waits for (the conversation presses it).</summary>
    public bool IsLinkFocused => linkFocused;

    /// <summary>The focused button, if the focus is on one.</summary>
    public Button? FocusedButton => focusedButton;

    protected override void Update()
    {
        var input = Engine.Input;
        DropStaleFocus(input.PointerPressed);
        if (ConversationKeys.IsBacklogOpen(Engine.Services))
            return;
        if (IsCovered())
        {
            ClearFocus();
            return;
        }

        var choicesOffered = Choices is { HasChoices: true };
        if (ConversationKeys.AsksForBacklog(input, choicesOffered))
        {
            Engine.Services.Get<IBacklog>()?.Open();
            return;
        }

        var step = ConversationKeys.FocusStep(input, choicesOffered);
        if (step != 0)
        {
            MoveFocus(step);
            return;
        }

        // The link is pressed by the conversation itself, which knows what the line waits for.
        if (focusedButton is { } button && ConversationKeys.PressesFocused(input))
            button.Click();
    }

    protected override void LateUpdate()
    {
        if (Ring is null)
            return;
        // Whatever holds the input (the settings, a prompt, the backlog) is over the conversation.
        if (Engine.Input.HeldBy is not null || ConversationKeys.IsBacklogOpen(Engine.Services))
            Ring.Hide();
        else if (focusedButton is { } button && IsUsable(button))
            Ring.Follow(button.ViewObject);
        else if (linkFocused && WaitingLink() is { } words && LinkBounds(words) is { } bounds)
            Ring.Show(bounds);
        else
            Ring.Hide();
    }

    private void DropStaleFocus(bool pointerPressed)
    {
        var generation = Choices?.Generation ?? 0;
        var line = Conversation?.CurrentStoryLineInfo;
        if (pointerPressed || generation != choicesSeen || !ReferenceEquals(line, lineSeen))
            ClearFocus();
        choicesSeen = generation;
        lineSeen = line;
        if (focusedButton is { } button && !IsUsable(button))
            focusedButton = null;
        if (linkFocused && WaitingLink() is null)
            linkFocused = false;
    }

    private void ClearFocus()
    {
        focusedButton = null;
        linkFocused = false;
    }

    /// <summary>Moves along the link, the choices and the buttons; one step past either end is no focus.</summary>
    private void MoveFocus(int step)
    {
        var hasLink = WaitingLink() is not null;
        CollectCandidates();
        var first = hasLink ? 1 : 0;
        var none = first + candidates.Count;
        if (none == 0)
            return;

        var index = focusedButton is null ? -1 : candidates.IndexOf(focusedButton);
        var current = linkFocused ? 0 : index >= 0 ? first + index : none;
        var next = KeyboardFocus.Next(current, step, none);
        linkFocused = hasLink && next == 0;
        focusedButton = next >= first && next < none ? candidates[next - first] : null;
    }

    /// <summary>The choices in their order, then the view's other buttons in tree order.</summary>
    private void CollectCandidates()
    {
        candidates.Clear();
        var panel = Choices?.ViewObject;
        if (panel is not null)
        {
            var children = panel.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].GetComponent<Button>() is { } choice && IsUsable(choice))
                    candidates.Add(choice);
            }
        }

        if (ViewObject.View?.Root is not { } root)
            return;
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            if (button.ViewObject.Parent != panel && IsUsable(button))
                candidates.Add(button);
        }
    }

    private bool IsUsable(Button button) => KeyboardFocus.IsUsable(Engine.Tree, button);

    /// <summary>
    /// Whether another view's blocker is over the conversation (a prompt, the fader's cover): its
    /// own keys answer it, and the backlog must not open beneath it. Nothing of the conversation
    /// itself takes the pointer in the middle of the screen.
    /// </summary>
    private bool IsCovered() =>
        Engine.Tree.HitTest(ScreenCentre) is { } hit && hit.ViewObject.View != ViewObject.View;

    private static readonly System.Numerics.Vector2 ScreenCentre = new(DesignResolution.Width / 2f, DesignResolution.Height / 2f);

    /// <summary>The words whose link the current line waits for, or none.</summary>
    private RichText? WaitingLink() =>
        Conversation is { State: ConversationState.WaitForTapLink } conversation
        && conversation.CurrentlyActiveTextPanel?.WordsText is { Links.Count: > 0 } words
            ? words
            : null;

    /// <summary>The box around the shown characters of the first link, on the design screen.</summary>
    private static Rect? LinkBounds(RichText words)
    {
        var link = words.Links[0];
        var chars = words.Characters;
        var end = Math.Min(Math.Min(chars.Length, link.FirstCharacter + link.Length), words.MaxVisibleCharacters);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var c = link.FirstCharacter; c < end; c++)
        {
            if (!chars[c].Drawn || chars[c].Character == ' ')
                continue;
            var box = chars[c].Box;
            left = Math.Min(left, box.X);
            top = Math.Min(top, box.Y);
            right = Math.Max(right, box.Right);
            bottom = Math.Max(bottom, box.Bottom);
        }

        return left > right ? null : words.ViewObject.WorldTransform.Apply(new Rect(left, top, right - left, bottom - top));
    }
}
