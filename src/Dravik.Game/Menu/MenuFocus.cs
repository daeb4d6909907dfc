using Dravik.Engine.Input;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Menu;

/// <summary>
/// The keyboard focus on the menu's screens: Up/Down and Tab/Shift+Tab move a ring over the
/// controls that can be pressed now on whatever is in front (the settings layer, a prompt, the
/// notebook, a notice, the help panel, the confront panel, the person page without the slots of
/// persons not met yet), in reading order, and one step past either end is no focus; Enter or
/// Space press the focused control. A clue scrolled out of the confront panel's list is reached
/// too, and the list scrolls to show it. In the notebook Up and Down keep scrolling its list, so
/// only Tab moves the focus there. While the tutorial points at a control, that control is the
/// only place the focus can go.
/// No ring shows until a focus key is used; a press of the pointer, or anything else coming to
/// the front, takes it away. The menu's other keys act as before while no focus shows.
/// </summary>
public sealed class MenuFocus : Component
{
    public UIManager? Menu;
    public PremiumChapterPupUpController? PremiumPrompt;
    public PuzzlePopUpController? PuzzlePrompt;
    public FocusRing? Ring;

    // Filled afresh at each focus move: a key press, never a resting frame.
    private readonly List<Button> candidates = [];
    private Button? focused;
    private ViewObject? frontSeen;
    private long pressedInFrame = -1;

    /// <summary>Whether a focus is shown: Enter and Space then press it.</summary>
    public bool HasFocus => focused is not null;

    public Button? FocusedButton => focused;

    /// <summary>
    /// Whether this frame's Enter or Space belong to the focus: it is shown, or it has just pressed
    /// its control (which may have closed the panel it was on).
    /// </summary>
    public bool TakesPress => focused is not null || pressedInFrame == Engine.Clock.FrameCount;

    protected override void Awake() => Engine.Services.Set(this);

    protected override void OnDestroy() => Engine.Services.Remove(this);

    protected override void Update()
    {
        var front = Front(out var frame, out var arrowsMove);
        if (frame.PointerPressed || !ReferenceEquals(front, frontSeen))
            focused = null;
        frontSeen = front;
        if (focused is { } current && !KeyboardFocus.IsUsable(Engine.Tree, current))
            focused = null;
        if (front is null)
            return;

        var step = arrowsMove ? KeyboardFocus.Step(frame) : KeyboardFocus.TabStep(frame);
        if (step != 0)
        {
            MoveFocus(front, step);
            return;
        }

        if (focused is { } button && KeyboardFocus.Presses(frame))
        {
            pressedInFrame = Engine.Clock.FrameCount;
            button.Click();
        }
    }

    protected override void LateUpdate()
    {
        if (Ring is null)
            return;
        // What the press did (a panel closed, a layer opened) takes the ring away in the same frame.
        if (focused is { } button && ReferenceEquals(Front(out _, out _), frontSeen) && KeyboardFocus.IsUsable(Engine.Tree, button))
            Ring.Follow(button.ViewObject);
        else
            Ring.Hide();
    }

    /// <summary>
    /// What is in front and takes the keys: the object whose controls the focus moves over, or
    /// none. <paramref name="frame"/> is the player's input as the front sees it (a layer that
    /// holds the input still gets it). While the tutorial shows a step, the front is the control it wants pressed.
    /// </summary>
    private ViewObject? Front(out InputFrame frame, out bool arrowsMove)
    {
        var input = Engine.Input;
        var held = input.HeldBy;
        frame = input.PlayerFrame;
        arrowsMove = true;
        var services = Engine.Services;
        if (services.Get<SettingsScreen>() is { IsOpen: true } settings)
            return held is null || ReferenceEquals(held, settings) ? settings.Content ?? settings.ViewObject : null;
        if (services.Get<NotebookScreen>() is { IsOpen: true } notebook && ReferenceEquals(held, notebook))
        {
            // The arrows scroll the notebook's list.
            arrowsMove = false;
            return notebook.Content ?? notebook.ViewObject;
        }

        if (held is not null)
            return null;
        if (PremiumPrompt is { IsShown: true } premium)
            return premium.ViewObject;
        if (PuzzlePrompt is { IsShown: true } puzzle)
            return puzzle.ViewObject;
        if (Menu is not { MenuCanvas: { Enabled: true } canvas } menu || menu.TapBlocker is { ActiveSelf: true })
            return null;

        if (services.Get<ITutorialProgress>() is { } tutorial && tutorial.IsStepShown())
            return tutorial.ControlToPressNow();

        if (menu.NotEnoughKeysPopUp is { ActiveSelf: true } notice)
            return notice;
        if (menu.AskForHelpPanel is { ActiveSelf: true } help)
            return help;
        if (menu.ConfrontPanel is { ActiveSelf: true } panel)
            return menu.ConfrontPanelController is { IsNoStoryInfoShown: true, NoStoryInfoPopUp: { } noStory } ? noStory : panel;
        return canvas.ViewObject;
    }

    /// <summary>Moves along the front's controls; one step past either end is no focus.</summary>
    private void MoveFocus(ViewObject front, int step)
    {
        CollectCandidates(front);
        if (candidates.Count == 0)
        {
            focused = null;
            return;
        }

        var index = focused is null ? candidates.Count : candidates.IndexOf(focused);
        if (index < 0)
            index = candidates.Count;
        var next = KeyboardFocus.Next(index, step, candidates.Count);
        focused = next < candidates.Count ? candidates[next] : null;
        if (focused is not null)
            ScrollIntoView(focused.ViewObject);
    }

    private void CollectCandidates(ViewObject front)
    {
        candidates.Clear();
        foreach (var button in front.GetComponentsInChildren<Button>())
        {
            // A slot of a person not met yet takes a press and does nothing with it.
            if (IsReachable(button) && button.ViewObject.GetComponent<PersonButtonControllerInMenu>() is not { IsLocked: true })
                candidates.Add(button);
        }

        SortInReadingOrder(candidates);
    }

    /// <summary>Usable now, or in a list that is itself in front with the control scrolled out of it (a step brings it into view).</summary>
    private bool IsReachable(Button button)
    {
        if (KeyboardFocus.IsUsable(Engine.Tree, button))
            return true;
        return KeyboardFocus.IsShown(button) && ScrollAround(button.ViewObject) is { } list
            && KeyboardFocus.Reaches(Engine.Tree, list.ViewObject, list.ViewObject.WorldRect.Center);
    }

    private static ScrollView? ScrollAround(ViewObject item)
    {
        for (var parent = item.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<ScrollView>() is { } list)
                return list;
        }

        return null;
    }

    private static void ScrollIntoView(ViewObject item)
    {
        if (ScrollAround(item) is not { } list)
            return;
        var view = list.ViewObject.WorldRect;
        var rect = item.WorldRect;
        if (rect.Y < view.Y)
            list.ScrollOffset -= view.Y - rect.Y;
        else if (rect.Bottom > view.Bottom)
            list.ScrollOffset += rect.Bottom - view.Bottom;
    }

    /// <summary>Top to bottom, and left to right within a row (controls whose middles are within half the smaller height of each other).</summary>
    private static void SortInReadingOrder(List<Button> buttons)
    {
        for (var i = 1; i < buttons.Count; i++)
        {
            var item = buttons[i];
            var j = i - 1;
            while (j >= 0 && ComesBefore(item.ViewObject.WorldRect, buttons[j].ViewObject.WorldRect))
            {
                buttons[j + 1] = buttons[j];
                j--;
            }

            buttons[j + 1] = item;
        }
    }

    private static bool ComesBefore(Rect a, Rect b)
    {
        var rowTolerance = Math.Min(a.Height, b.Height) / 2f;
        var dy = a.Center.Y - b.Center.Y;
        return Math.Abs(dy) < rowTolerance ? a.Center.X < b.Center.X : dy < 0f;
    }
}
