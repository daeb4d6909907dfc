namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    /// <summary>
    /// No limit is enforced; callers check affordability before they take. Sums stop at the ends
    /// of the integer range instead of wrapping, so a huge count never turns into a debt.
    /// </summary>
    public void AddCoins(int amount)
    {
        Coins = SaturatingAdd(Coins, amount);
        Menu?.UpdateCoinsTexts(Coins);
    }

    /// <summary>
    /// Changes the key count; crossing <see cref="MaxKeys"/> hands over to the countdown: falling
    /// below it starts the period from now, reaching it stops the countdown.
    /// </summary>
    public void AddKeys(int amount)
    {
        var old = Keys;
        Keys = SaturatingAdd(Keys, amount);
        Menu?.UpdateKeysTexts(Keys);
        if (KeyCountdown is null)
            return;
        if (amount < 0 && old >= MaxKeys && Keys < MaxKeys)
        {
            KeyCountdown.LastKeyGivenDateTime = clock.Now;
            KeyCountdown.StartCountdown();
        }
        else if (amount > 0 && old < MaxKeys && Keys >= MaxKeys)
        {
            KeyCountdown.LastKeyGivenDateTime = clock.Now;
            KeyCountdown.StopCountdownRoutine();
            Menu?.HideCounterObjects();
        }
    }

    /// <summary>A reward of the running chapter: shown at once, added to the coins when the chapter ends.</summary>
    public void AddCoinsWhenChapterEnds(int amount)
    {
        delayedCoins = SaturatingAdd(delayedCoins, amount);
        Menu?.UpdateCoinsTexts(SaturatingAdd(Coins, delayedCoins));
    }

    /// <summary>Adds the chapter's rewards; a net negative sum is dropped.</summary>
    public void ConfirmAddingDelayedCoins()
    {
        if (delayedCoins > 0)
            AddCoins(delayedCoins);
        delayedCoins = 0;
    }

    public int GetDelayedCoins() => delayedCoins;

    public bool HasPlayerEnoughKeysForPlayingStory() => Keys > 0;

    public void SetTapBlocker(bool enabled) => Menu?.SetTapBlockerActive(enabled);

    private static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
