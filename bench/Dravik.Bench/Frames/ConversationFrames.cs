using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Dravik.Engine.Hosting;
using Dravik.Game.Story;

namespace Dravik.Bench.Frames;

/// <summary>
/// Frames of a chapter started from the menu: while its first line waits, fully shown, for a tap
/// anywhere, and while the typewriter reveals the lines after it.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The bench measures real elapsed time; that is its job.")]
public static class ConversationFrames
{
    /// <summary>Lines tapped through for the typewriter's frames, at most.</summary>
    public const int MaxLines = 40;

    /// <summary>The chapter of the first new person, waiting on its first line: frames timed after a warm-up.</summary>
    public static (HeadlessHost Host, MenuScene Scene, FrameStats Waiting) Waiting(string content, int frames)
    {
        var (host, scene) = MenuScene.OpenHeadless(content);
        // The menu's countdown goes on under the conversation; once it has shown each second of a
        // period it makes no more text, as on the menu's own steady state.
        scene.RunThroughKeyPeriod(host);
        host.Step(60);
        var slot = scene.NewPersonSlots().FirstOrDefault()
            ?? throw new InvalidOperationException("No new person to start a chapter with.");
        host.TapAt(slot.WorldRect.Center);
        if (!host.RunUntil(() => scene.Conversation() is { State: ConversationState.WaitForTapAnywhere }, FramesQuick.SwitchFrameLimit))
            throw new InvalidOperationException("The chapter's first line did not come to wait for a tap anywhere.");
        host.Step(FramesQuick.WarmUpFrames);
        var waiting = FramesQuick.TimeSteps(host, frames);
        if (scene.Conversation() is not { State: ConversationState.WaitForTapAnywhere })
            throw new InvalidOperationException("The conversation did not stay waiting while measured.");
        return (host, scene, waiting);
    }

    /// <summary>
    /// Taps on from a line waiting for a tap anywhere and times only the frames in which the
    /// typewriter adds characters to the next line, not the tap's frames, the old words taken away
    /// nor the panels' moves.
    /// Stops at the first line that waits for something else.
    /// </summary>
    public static (FrameStats Stats, int Lines) Revealing(HeadlessHost host, MenuScene scene)
    {
        var times = new List<double>();
        long allocated = 0;
        int gen0 = 0, lines = 0;
        FramesQuick.CollectGarbage();
        while (lines < MaxLines && scene.Conversation() is { State: ConversationState.WaitForTapAnywhere } conversation)
        {
            host.TapAt(ConversationAutoplay.NeutralPoint);
            // The tap first takes the shown words away a character at a time; the reveal is when the count grows.
            int shown = Visible(conversation);
            bool Growing()
            {
                int now = Visible(conversation);
                bool grew = now > shown;
                shown = now;
                return grew;
            }

            if (!host.RunUntil(() => Growing() || conversation.State != ConversationState.Processing, 600))
                break;
            times.EnsureCapacity(times.Count + 512);
            while (Revealing(conversation))
            {
                int g = GC.CollectionCount(0);
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t = Stopwatch.GetTimestamp();
                host.Step();
                double us = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                gen0 += GC.CollectionCount(0) - g;
                times.Add(us);
            }

            lines++;
            host.RunUntil(() => conversation.State != ConversationState.Processing, 600);
        }

        return (FrameStats.From([.. times], allocated, gen0), lines);
    }

    private static int Visible(ConversationManager conversation) =>
        conversation.CurrentlyActiveTextPanel?.WordsText?.MaxVisibleCharacters ?? 0;

    private static bool Revealing(ConversationManager conversation) =>
        conversation.State == ConversationState.Processing
        && conversation.CurrentlyActiveTextPanel?.WordsText is { } words
        && words.MaxVisibleCharacters > 0 && words.MaxVisibleCharacters < words.CharacterCount;
}
