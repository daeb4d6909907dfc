/*
 * Checks how a reminder's text and picture are turned into the fields of a desktop notification,
 * and what happens when the session bus cannot be reached. The two conversions are static and need
 * no bus; the last test builds a real notifier on an address where nothing listens.
 */
using Dravik.Engine.Platform.Reminders;

namespace Dravik.Engine.Tests.Platform.Reminders;

public sealed class FreedesktopNotifierTests
{
    /// <summary>
    /// The third case is text that already looks escaped: its ampersand is escaped again, so the
    /// reader sees the five characters as they were written and not a bare "&amp;".
    /// </summary>
    [Theory]
    [InlineData("Holmes & Watson <come back>", true, "Holmes &amp; Watson &lt;come back&gt;")]
    [InlineData("Holmes & Watson <come back>", false, "Holmes & Watson <come back>")]
    [InlineData("&amp;", true, "&amp;amp;")]
    public void A_body_is_escaped_only_for_a_service_that_reads_markup_in_it(string text, bool markup, string expected)
    {
        Assert.Equal(expected, FreedesktopNotifier.BodyFor(text, markup));
    }

    /// <summary>
    /// An absolute path becomes a file URI with the space as %20, a bare icon name passes through
    /// unchanged, and no icon gives an empty field, not null.
    /// </summary>
    [Theory]
    [InlineData("/opt/dravik/content/art/ui/hint icon.png", "file:///opt/dravik/content/art/ui/hint%20icon.png")]
    [InlineData("dialog-information", "dialog-information")]
    [InlineData(null, "")]
    public void A_picture_file_is_given_as_a_file_address(string? icon, string expected)
    {
        Assert.Equal(expected, FreedesktopNotifier.IconField(icon));
    }

    [Fact]
    public void A_bus_that_is_not_there_is_a_problem_reported_not_thrown()
    {
        // The random name makes sure that no socket exists at this path, so connecting has to fail
        // on any machine.
        var missing = Path.Combine(Path.GetTempPath(), "dravik-no-bus-" + Guid.NewGuid().ToString("N"));
        using var notifier = new FreedesktopNotifier("unix:path=" + missing, "Dravik", TimeSpan.FromSeconds(10));

        Assert.False(notifier.TryShow("Dravik", "Come back", null, out var problem));
        Assert.Contains("could not be reached", problem);
        Assert.Contains(missing, problem);
    }
}
