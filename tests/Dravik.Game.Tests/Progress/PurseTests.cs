/*
 * Pins down how GameManager changes coins and keys, when it calls the key countdown, and what it
 * shows in the menu. Each test sets the balances directly and, where needed, registers a
 * RecordingCountdown or RecordingMenu in gm.Services before acting. The recorders keep calls as
 * text, so the assertions check the order and the values together.
 */
using Dravik.Game.Progress;
using static Dravik.Game.Tests.Progress.Fixtures;

namespace Dravik.Game.Tests.Progress;

public class PurseTests
{
    /// <summary>
    /// The countdown starts only when keys drop from 3 or more to below 3, and stops only when they
    /// rise from below 3 to 3 or more. So 5 - 3 = 2 starts it, 5 - 1 = 4 does nothing, and 2 + 1 =
    /// 3 stops it.
    /// </summary>
    public static TheoryData<int, int, string[]> KeyChanges => new()
    {
        // keys before, change, countdown calls (MaxKeys = 3)
        { 3, -1, ["start 2026-12-23T04:05:06"] },
        { 2, -1, [] },
        { 5, -3, ["start 2026-12-23T04:05:06"] },
        { 5, -1, [] },
        { 2, 1, ["stop 2026-12-23T04:05:06"] },
        { 2, 5, ["stop 2026-12-23T04:05:06"] },
        { 4, 5, [] },
        { 3, 0, [] },
        { 0, 0, [] },
    };

    [Theory]
    [MemberData(nameof(KeyChanges))]
    public void Crossing_the_maximum_hands_over_to_the_countdown(int before, int change, string[] expected)
    {
        // The date starts in 2000 but the expected calls carry 2026, so AddKeys has to set the
        // date before it calls the countdown.
        var countdown = new RecordingCountdown { LastKeyGivenDateTime = new DateTime(2000, 1, 1) };
        var menu = new RecordingMenu();
        var gm = Manager();
        gm.MaxKeys = 3;
        gm.Keys = before;
        gm.Services.Set<IKeyCountdown>(countdown);
        gm.Services.Set<IMenuCounters>(menu);
        gm.AddKeys(change);
        Assert.Equal(before + change, gm.Keys);
        Assert.Equal(expected, countdown.Calls);
        // Only reaching the maximum hides the counters, and that comes after the new key text. The
        // key text is written even for a change of 0.
        var hidden = expected.Length == 1 && expected[0].StartsWith("stop", StringComparison.Ordinal);
        Assert.Equal(hidden ? [$"keys {gm.Keys}", "hide counters"] : [$"keys {gm.Keys}"], menu.Calls);
    }

    [Fact]
    public void Keys_change_without_a_countdown_or_a_menu()
    {
        var gm = Manager();
        gm.MaxKeys = 3;
        gm.Keys = 3;
        // The keys go 3, 2, 7 and so cross the maximum in both directions with no service
        // registered.
        gm.AddKeys(-1);
        gm.AddKeys(5);
        Assert.Equal(7, gm.Keys);
    }

    /// <summary>
    /// The menu shows coins plus pending rewards while Coins stays at 10. Rewards 5 and -2 add 3 on
    /// confirmation, which updates the menu once more. Rewards 2 and -6 sum to -4, so confirmation
    /// adds nothing and makes no menu call.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, -2 }, 3, new[] { "coins 15", "coins 13", "coins 13" })]
    [InlineData(new[] { 2, -6 }, 0, new[] { "coins 12", "coins 6" })]
    [InlineData(new int[0], 0, new string[0])]
    public void Chapter_rewards_show_at_once_and_count_at_the_end(int[] rewards, int added, string[] shown)
    {
        var menu = new RecordingMenu();
        var gm = Manager();
        gm.Coins = 10;
        gm.Services.Set<IMenuCounters>(menu);
        foreach (var reward in rewards)
            gm.AddCoinsWhenChapterEnds(reward);
        Assert.Equal(10, gm.Coins);
        Assert.Equal(rewards.Sum(), gm.GetDelayedCoins());
        gm.ConfirmAddingDelayedCoins();
        Assert.Equal(10 + added, gm.Coins);
        Assert.Equal(0, gm.GetDelayedCoins());
        Assert.Equal(shown, menu.Calls);
    }

    /// <summary>
    /// The last column applies the amount twice as a delayed reward. A negative sum is not applied,
    /// so 7 with -3 twice stays 7, while 3 twice gives 13.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue, int.MinValue + 1)]
    [InlineData(7, -3, 4, 7)]
    [InlineData(7, 3, 10, 13)]
    public void Sums_stop_at_the_ends_of_the_range_instead_of_wrapping(int start, int amount, int expected, int afterTwoRewards)
    {
        var gm = Manager();
        gm.Coins = start;
        gm.Keys = start;
        gm.AddCoins(amount);
        gm.AddKeys(amount);
        Assert.Equal((expected, expected), (gm.Coins, gm.Keys));

        gm.Coins = start;
        gm.AddCoinsWhenChapterEnds(amount);
        gm.AddCoinsWhenChapterEnds(amount);
        gm.ConfirmAddingDelayedCoins();
        Assert.Equal(afterTwoRewards, gm.Coins);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-2, false)]
    public void A_chapter_needs_at_least_one_key(int keys, bool enough)
    {
        var gm = Manager();
        gm.Keys = keys;
        Assert.Equal(enough, gm.HasPlayerEnoughKeysForPlayingStory());
    }

    [Fact]
    public void Coins_may_go_negative_and_the_tap_blocker_follows_the_menu()
    {
        var menu = new RecordingMenu();
        var gm = Manager();
        gm.AddCoins(-4);
        gm.SetTapBlocker(true);
        // The menu is registered only now, so the first coin change and blocker call leave no
        // trace, and neither is replayed later.
        gm.Services.Set<IMenuCounters>(menu);
        gm.AddCoins(1);
        gm.SetTapBlocker(true);
        gm.SetTapBlocker(false);
        Assert.Equal(-3, gm.Coins);
        Assert.Equal(["coins -3", "blocker True", "blocker False"], menu.Calls);
    }
}
