using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>What the premium chapter and puzzle prompts do alike: texts, answers, the layer and the payment.</summary>
internal static class PromptControls
{
    public static void SetText(TextWidget? text, string? value)
    {
        if (text is not null)
            text.Value = value ?? "";
    }

    public static void SetInteractable(bool active, Button? first, Button? second)
    {
        if (first is not null)
            first.Interactable = active;
        if (second is not null)
            second.Interactable = active;
    }

    /// <summary>Opens or closes the prompt; a fresh opening hides the not-enough-coins line.</summary>
    public static void Show(Layer? layer, ViewObject? notEnoughCoins, bool shown)
    {
        if (layer is not null)
            layer.Enabled = shown;
        notEnoughCoins?.SetActive(false);
    }

    public static void LogDesignEvent(Component prompt, string eventName) =>
        prompt.Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(eventName);

    /// <summary>
    /// Takes the price when the coins, with the rewards the running chapter has promised, cover it;
    /// the answers are made unpressable before the coins are taken. Otherwise nothing is taken and
    /// the not-enough-coins line shows.
    /// </summary>
    public static bool TryPay(GameManager game, int price, Action disableAnswers, ViewObject? notEnoughCoins)
    {
        if (game.Coins + game.GetDelayedCoins() < price)
        {
            notEnoughCoins?.SetActive(true);
            return false;
        }

        disableAnswers();
        game.AddCoins(-price);
        return true;
    }
}
