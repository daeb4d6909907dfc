/*
 * Pins the exact event names sent to analytics, since a changed name would no longer match the
 * events recorded under the old one. The facade is checked against a sink that keeps its events
 * and one that throws. The name builders in DesignEvents are called directly with ordinary, edge
 * and out-of-range values.
 */
using Dravik.Engine.Analytics;
using Dravik.Game.Analytics;

namespace Dravik.Game.Tests.Analytics;

public class ZorvaAnalyticsHelperTests
{
    [Fact]
    public void The_facade_sends_each_form_through_the_sink()
    {
        // Events sent without a value must arrive with null, not zero, and in the order they were
        // logged.
        var sink = new ListAnalyticsSink();
        var analytics = new ZorvaAnalyticsHelper(sink);
        analytics.LogDesignEvent("GameComplete");
        analytics.LogDesignEvent("Valued", 4.5f);
        analytics.LogChapterUnlocked("Bellmore knife");
        analytics.LogSceneEndEvent("Bellmore knife");

        Assert.Equal(
            [
                new AnalyticsEvent("GameComplete", null),
                new AnalyticsEvent("Valued", 4.5f),
                new AnalyticsEvent("ChapterUnlocked:Bellmore knife", null),
                new AnalyticsEvent("EndScene:Bellmore knife", null),
            ],
            sink.Events);
    }

    [Fact]
    public void A_failing_sink_never_reaches_the_game()
    {
        // There is no assertion because an exception escaping from the call would itself fail the
        // test.
        new ZorvaAnalyticsHelper(new ThrowingSink()).LogDesignEvent("x");
    }

    /// <summary>
    /// Person and clue are joined with no separator, then an underscore and the text. The text
    /// loses commas and both straight and curly quotes, and its spaces become underscores, while
    /// spaces in the ids stay. The bucket depends on both ids: Osric is in bucket 1 without a clue
    /// and in 3 with the rope. Case matters too, as marla falls into bucket 3.
    /// </summary>
    [Theory]
    [InlineData("Marla_kitchen", "knife", "Yes, I\u2019m sure", "Choice:ChoiceBucket2:Marla_kitchenknife_Yes_Im_sure")]
    [InlineData("Bellmore", "", "Ask about \u201Cthe car\u201D", "Choice:ChoiceBucket1:Bellmore_Ask_about_the_car")]
    [InlineData("Osric", null, "Go", "Choice:ChoiceBucket1:Osric_Go")]
    [InlineData("Dunstan", "rope", "Go", "Choice:ChoiceBucket1:Dunstanrope_Go")]
    [InlineData("Tamsin", "rope", "Go", "Choice:ChoiceBucket2:Tamsinrope_Go")]
    [InlineData("Rosalind", "rope", "Go", "Choice:ChoiceBucket2:Rosalindrope_Go")]
    [InlineData("Osric", "rope", "Say \"no\", 'now'", "Choice:ChoiceBucket3:Osricrope_Say_no_now")]
    [InlineData("marla", "rope", "Go", "Choice:ChoiceBucket3:marlarope_Go")]
    [InlineData("Bellmore Marla", "a b", "x", "Choice:ChoiceBucket1:Bellmore Marlaa b_x")]
    public void Choice_events_name_bucket_chapter_and_cleaned_text(string personId, string? clueId, string text, string expected) =>
        Assert.Equal(expected, DesignEvents.Choice(personId, clueId, text));

    /// <summary>
    /// The number in the name is not the count: the third intro choice is step 4, and outside the
    /// intro the first choice is step 6 and the fifth step 10. Counts outside the known range give
    /// null, meaning no event.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "Tutorial:1_IntroOsricChoice")]
    [InlineData(true, 2, "Tutorial:2_IntroPoolChoice")]
    [InlineData(true, 3, "Tutorial:4_IntroBellmoreChoice")]
    [InlineData(true, 4, null)]
    [InlineData(false, 1, "Tutorial:6_BellmoreCoffeeChoice")]
    [InlineData(false, 5, "Tutorial:10_BellmoreWhereIs")]
    [InlineData(false, 6, null)]
    [InlineData(false, 0, null)]
    public void Tutorial_choice_events_follow_the_choice_count(bool intro, int count, string? expected) =>
        Assert.Equal(expected, DesignEvents.TutorialChoiceEvent(intro, count));

    [Fact]
    public void Prompt_and_hint_events_replace_spaces_in_ids()
    {
        Assert.Equal("PremiumChapter:secret_room_Yes", DesignEvents.PremiumChapter("secret room", true));
        Assert.Equal("PremiumChapter:secret_room_No", DesignEvents.PremiumChapter("secret room", false));
        Assert.Equal("Puzzle:old_lock_Played", DesignEvents.Puzzle("old lock", true));
        Assert.Equal("Puzzle:old_lock_Skipped", DesignEvents.Puzzle("old lock", false));
        Assert.Equal("HintPurchased:Bellmoreold_knife", DesignEvents.HintPurchased("Bellmore", "old knife"));
        Assert.Equal("HintPurchased:Bellmore", DesignEvents.HintPurchased("Bellmore", null));
        // Unlike the other ids here, the scene end key keeps its spaces.
        Assert.Equal("Bellmore old knife", DesignEvents.SceneEndKey("Bellmore ", "old knife"));
        Assert.Equal("Tutorial:Step5", DesignEvents.TutorialStep("Step5"));
        Assert.Null(DesignEvents.TutorialStep(""));
    }

    /// <summary>
    /// Buckets are whole hours below 24, then steps of twelve hours, so 35:59 still counts as 24.
    /// Exactly 14 days is 336, and one minute more is "336+". Negative times count as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(59, "0")]
    [InlineData(23 * 60 + 59, "23")]
    [InlineData(24 * 60, "24")]
    [InlineData(24 * 60 + 1, "24")]
    [InlineData(35 * 60 + 59, "24")]
    [InlineData(36 * 60, "36")]
    [InlineData(14 * 24 * 60, "336")]
    [InlineData(14 * 24 * 60 + 1, "336+")]
    [InlineData(-90, "0")]
    public void Real_world_completion_time_buckets(int minutes, string bucket) =>
        Assert.Equal("GameCompleteTime:RealWorld:" + bucket, DesignEvents.GameCompleteRealWorldTime(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Buckets are 30 minutes wide and include their lower bound, so 30 falls in "30-60". Exactly
    /// 900 still gets a range, 901 becomes "900+", and negative times go into the first bucket.
    /// </summary>
    [Theory]
    [InlineData(0, "0-30")]
    [InlineData(29, "0-30")]
    [InlineData(30, "30-60")]
    [InlineData(899, "870-900")]
    [InlineData(900, "900-930")]
    [InlineData(901, "900+")]
    [InlineData(-5, "0-30")]
    public void In_game_completion_time_buckets(int minutes, string bucket) =>
        Assert.Equal("GameCompleteTime:InGame:" + bucket, DesignEvents.GameCompleteInGameTime(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Stands for a sink whose delivery fails on every event.
    /// </summary>
    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Send(string name, float? value) => throw new IOException("offline");
    }
}
