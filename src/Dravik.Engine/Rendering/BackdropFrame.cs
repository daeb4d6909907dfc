namespace Dravik.Engine.Rendering;

/// <summary>
/// What a frame shows in the bars around the design area: a picture (content path) scaled to
/// cover the whole window, blurred and darkened by the backend. While one picture replaces
/// another, <see cref="Previous"/> is drawn under <see cref="Image"/> and <see cref="Blend"/> says
/// how far the new one has come in (0 to 1). <see cref="Shade"/> is black laid over both on top of
/// the backend's own darkening (0 to 1), so a screen fading to black takes the bars with it.
/// </summary>
public readonly record struct BackdropFrame(string? Image, string? Previous, float Blend, float Shade)
{
    /// <summary>Nothing in the bars: they stay black.</summary>
    public static BackdropFrame None => default;

    public bool IsEmpty => Image is null && (Previous is null || Blend >= 1f);
}
