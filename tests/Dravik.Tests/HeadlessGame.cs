/*
 * Creates a HeadlessHost, installs DravikGame on its engine with the same log, and returns host,
 * game and log together for a test to drive and inspect.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Game;

namespace Dravik.Tests;

/// <summary>The game installed into a headless host the way the launcher does it.</summary>
internal static class HeadlessGame
{
    public static (HeadlessHost Host, GameInstallation Game, ListLog Log) Start(string contentRoot, string? chapterFile = null, params string[] notices)
    {
        var log = new ListLog();
        var host = new HeadlessHost(new HeadlessOptions { Log = log });
        var game = DravikGame.Install(host.Engine, new GameSetup { ContentRoot = contentRoot, ChapterFile = chapterFile, Notices = notices }, out var problem);
        // If Install gives no game, its problem text becomes the failure message.
        Assert.True(game is not null, problem);
        return (host, game!, log);
    }
}
