using System.Globalization;

namespace Dravik.Bench.Frames;

/// <summary>
/// The frames of a chapter start, from the tap on a person slot to the first line: the longest
/// one and what the game was doing in it.
/// </summary>
public sealed class SwitchRecorder(MenuScene scene)
{
    private int loadedAt = -1;

    public int Frames { get; private set; }

    public double MaxFrameMs { get; private set; }

    public string MaxFrameAt { get; private set; } = "";

    public bool Done => scene.FirstLineShown();

    /// <summary>Counts a frame that has just run in <paramref name="milliseconds"/>.</summary>
    public void Add(double milliseconds)
    {
        var frame = Frames++;
        if (loadedAt < 0 && scene.ConversationLoaded)
            loadedAt = frame;
        if (milliseconds <= MaxFrameMs)
            return;
        MaxFrameMs = milliseconds;
        var what = loadedAt < 0 ? (frame <= 1 ? "the tap" : "the key flight or the fade to black")
            : frame == loadedAt ? "the fade reaching black: the conversation view loaded"
            : frame == loadedAt + 1 ? "the conversation's first frame (story loaded, first line begun)"
            : "the fade back and the first line";
        var screen = scene.ScreenBlack() switch
        {
            true => "screen black",
            false => "screen shown",
            null => "screen fading",
        };
        MaxFrameAt = string.Create(CultureInfo.InvariantCulture, $"frame {frame}: {what}, {screen}");
    }
}
