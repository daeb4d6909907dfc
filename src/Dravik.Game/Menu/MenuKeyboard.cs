using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Story;

namespace Dravik.Game.Menu;

/// <summary>
/// The menu from the keyboard. Enter presses the open panel's main control (the focused control
/// instead while <see cref="MenuFocus"/> shows one), 1-9 pick the n-th
/// available clue of the confront panel, N opens the notebook from the person page. The prompts
/// shown over a conversation take Enter or 1 for their first answer and 2 for their second. The
/// back key (Escape) belongs to <see cref="AndroidBackButton"/>, which closes the panels and notices.
/// </summary>
public sealed class MenuKeyboard : Component
{
    public UIManager? Menu;
    public PremiumChapterPupUpController? PremiumPrompt;
    public PuzzlePopUpController? PuzzlePrompt;

    /// <summary>While it shows a focus, Enter presses the focused control instead.</summary>
    public MenuFocus? Focus;

    /// <summary>The controls Enter presses, by panel.</summary>
    public Button? ConfrontButton;
    public Button? ConfirmHelpButton;
    public Button? HelpOkButton;
    public Button? ResignHelpButton;
    public Button? NoStoryOkButton;
    public Button? NotEnoughKeysOkButton;

    protected override void Update()
    {
        var input = Engine.Input;
        var enter = input.KeyPressed(Key.Enter) && Focus is not { TakesPress: true };
        var number = input.NumberPressed;
        var notebook = input.KeyPressed(Key.N);
        if (!enter && number == 0 && !notebook)
            return;

        if (PremiumPrompt is { IsShown: true } premium)
        {
            Answer(enter, number, premium.YesButton, premium.NoButton);
            return;
        }

        if (PuzzlePrompt is { IsShown: true } puzzle)
        {
            Answer(enter, number, puzzle.SkipButton, puzzle.PlayButton);
            return;
        }

        if (Menu is not { } menu || menu.MenuCanvas is { Enabled: false } || menu.TapBlocker is { ActiveSelf: true })
            return;

        if (menu.NotEnoughKeysPopUp is { ActiveSelf: true })
        {
            if (enter)
                Press(NotEnoughKeysOkButton);
            return;
        }

        if (menu.AskForHelpPanel is { ActiveSelf: true })
        {
            if (enter)
                Press(FirstShown(ConfirmHelpButton, HelpOkButton, ResignHelpButton));
            return;
        }

        if (notebook)
        {
            if (menu.EndOfChapterPanel is { ActiveInHierarchy: true } && menu.ConfrontPanel is not { ActiveSelf: true })
                Engine.Services.Get<NotebookScreen>()?.Open();
            return;
        }

        if (menu.ConfrontPanel is { ActiveSelf: true } && menu.ConfrontPanelController is { } confront)
        {
            if (confront.IsNoStoryInfoShown)
            {
                if (enter)
                    Press(NoStoryOkButton);
                return;
            }

            if (number > 0)
                confront.SelectAvailableClue(number);
            if (enter)
                Press(ConfrontButton);
        }
    }

    private static void Answer(bool enter, int number, Button? first, Button? second)
    {
        if (enter || number == 1)
            Press(first);
        else if (number == 2)
            Press(second);
    }

    private static Button? FirstShown(params Button?[] buttons) =>
        buttons.FirstOrDefault(b => b is { ViewObject.ActiveInHierarchy: true });

    private static void Press(Button? button)
    {
        if (button is { ViewObject.ActiveInHierarchy: true })
            button.Click();
    }
}
