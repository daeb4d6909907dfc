using Dravik.Engine.Rendering;

namespace Dravik.Game.Tests.Views;

/// <summary>Where a recorded run of text really ends: a wrapped line keeps its last space, which shows no ink.</summary>
internal static class DrawnText
{
    /// <summary>The right edge of the run's visible characters, under the headless host's even-width font.</summary>
    public static float InkRight(DrawCommand text)
    {
        var chars = text.Chars;
        if (chars.Length == 0)
            return text.Rect.X;
        var inked = chars.TrimEnd().Length;
        return text.Rect.X + (text.Rect.Width * inked / chars.Length);
    }
}
