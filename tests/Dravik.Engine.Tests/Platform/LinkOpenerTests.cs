/*
 * Checks which links SystemLinkOpener hands to the platform's opener program, and in what form. A
 * FakeStarter takes the place of the process starter and records the program and its arguments, so
 * no process is started. Open returns true only when the program was started; a refused link
 * leaves a warning in the log and a failed start an error.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;

namespace Dravik.Engine.Tests.Platform;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// Only absolute http and https links get through, and they arrive in normalised form: scheme
    /// and host in lower case, a slash after a bare host, and characters such as the quote,
    /// backtick and bar percent-encoded. A raw space or line break refuses the link instead of
    /// being encoded, and so does any other scheme.
    /// </summary>
    public static TheoryData<string?, string?> Links => new()
    {
        // link, what reaches the opener (null: refused)
        { "https://example.org/dravik", "https://example.org/dravik" },
        { "http://example.org", "http://example.org/" },
        { "HTTPS://Example.org/a?b=1&c=2#top", "https://example.org/a?b=1&c=2#top" },
        { "https://example.org/a\"b", "https://example.org/a%22b" },
        { "https://example.org/$(reboot)`id`;|&", "https://example.org/$(reboot)%60id%60;%7C&" },
        { "https://example.org/a b", null },
        { " https://example.org", null },
        { "https://example.org/\n--new-window", null },
        { "www.example.org", null },
        { "/etc/passwd", null },
        { "file:///etc/passwd", null },
        { "javascript:alert(1)", null },
        { "mailto:someone@example.org", null },
        { "ftp://example.org/file", null },
        { "steam://run/1", null },
        { "--help", null },
        { "https://", null },
        { "", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Only_absolute_web_links_reach_the_opener_as_one_argument(string? link, string? expected)
    {
        var starter = new FakeStarter();
        var log = new ListLog();
        var opener = new SystemLinkOpener(log, OperatingSystemKind.Linux, starter);

        var opened = opener.Open(link);

        Assert.Equal(expected is not null, opened);
        if (expected is null)
        {
            // The return value alone is not enough: a refused link must not have reached the
            // starter at all.
            Assert.Empty(starter.Calls);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Link not opened", StringComparison.Ordinal));
        }
        else
        {
            var call = Assert.Single(starter.Calls);
            Assert.Equal("xdg-open", call.File);
            // The link must be one whole argument. Its $( ) ; and & are left as they are, which is
            // fine for an argument list but would matter in a command line read by a shell.
            Assert.Equal([expected], call.Arguments);
        }
    }

    [Theory]
    [InlineData(OperatingSystemKind.Linux, "xdg-open")]
    [InlineData(OperatingSystemKind.MacOS, "open")]
    [InlineData(OperatingSystemKind.Windows, "explorer.exe")]
    public void Each_platform_uses_its_own_opener(OperatingSystemKind os, string program)
    {
        var starter = new FakeStarter();
        Assert.True(new SystemLinkOpener(new ListLog(), os, starter).Open("https://example.org/"));
        Assert.Equal(program, Assert.Single(starter.Calls).File);
    }

    [Fact]
    public void A_missing_opener_is_logged_and_reported_as_not_opened()
    {
        var log = new ListLog();
        // Process.Start throws this exception type when the program cannot be found. Open has to
        // catch it, since a missing opener must not bring down the game.
        var starter = new FakeStarter { Throw = new System.ComponentModel.Win32Exception("No such file or directory") };
        Assert.False(new SystemLinkOpener(log, OperatingSystemKind.Linux, starter).Open("https://example.org/"));
        Assert.Contains("xdg-open", Assert.Single(log.Errors));
    }

    private sealed class FakeStarter : IProcessStarter
    {
        public List<(string File, string[] Arguments)> Calls { get; } = [];

        public Exception? Throw { get; init; }

        public void Start(string fileName, IReadOnlyList<string> arguments)
        {
            // Thrown before the call is recorded, so a failed start leaves Calls empty.
            if (Throw is not null)
                throw Throw;
            // The arguments are copied, so the record stays as it was at the time of the call.
            Calls.Add((fileName, arguments.ToArray()));
        }
    }
}
