namespace Dravik.ContentGen.Art.Faces;

/// <summary>How a mood bends the face: brows, lids, mouth and colour.</summary>
public sealed record Mood(
    string Suffix,
    float BrowInner,   // negative raises the inner end of the brows
    float BrowOuter,
    float EyeOpen,     // 1 is relaxed
    float LidTilt,     // positive lowers the inner corner of the upper lid (anger), negative the outer (sorrow)
    float LowerLid,    // pushes the lower lid up (smiling eyes)
    float Smile,       // positive lifts the mouth corners
    float MouthOpen,
    float MouthWidth,
    float Flush,
    bool Tear = false,
    bool RoundMouth = false)
{
    public static readonly Mood Neutral = new("", 0, 0, 1, 0.05f, 0, 0.15f, 0, 1, 0);
    public static readonly Mood Happy = new("happy", -3, -5, 0.9f, 0, 4, 1.0f, 0.5f, 1.15f, 0.12f);
    public static readonly Mood Sad = new("sad", -9, 5, 0.8f, -0.35f, 0, -0.8f, 0, 0.9f, 0, Tear: true);
    public static readonly Mood Angry = new("angry", 9, -6, 0.72f, 0.45f, 1, -0.55f, 0.12f, 0.95f, 0.18f);
    public static readonly Mood Surprised = new("surprised", -12, -10, 1.3f, 0, 0, 0, 0.9f, 0.55f, 0.04f, RoundMouth: true);

    public static readonly Mood[] All = [Neutral, Happy, Sad, Angry, Surprised];
}
