namespace Dravik.ContentGen.Art.Faces;

public enum HairStyle { Receding, Bun, FlatCap, MaidCap, Bob, Waves, Combed, Fedora }

public enum Outfit { Butler, Mourning, Tweed, Maid, Dress, Gown, Suit, Trench }

/// <summary>Everything that makes one person's portrait theirs.</summary>
public sealed record Person(
    string Id,
    string Skin,
    string Hair,
    HairStyle Style,
    Outfit Outfit,
    string Cloth,
    string Backdrop,
    string Iris,
    float Age,          // 0 young .. 1 old: wrinkles, thinner lips
    float FaceWidth,    // 1 is average
    float FaceLength,
    bool Feminine,
    string Lips = "",
    bool Glasses = false,
    bool Stubble = false,
    bool Moustache = false,
    bool Freckles = false,
    bool Pearls = false,
    bool Earrings = false,
    int Seed = 1)
{
    public static readonly Person[] Cast =
    [
        new("corwin", "#d9b498", "#b8b4ae", HairStyle.Receding, Outfit.Butler, "#141418", "#1c3234", "#5a6a70", 0.95f, 0.92f, 1.12f, false, Seed: 11),
        new("bellmore", "#e4c4ae", "#5a5050", HairStyle.Bun, Outfit.Mourning, "#121014", "#2e1c2e", "#4a5a5a", 0.7f, 0.95f, 1.06f, true, Lips: "#8a4a4e", Pearls: true, Seed: 12),
        new("dunstan", "#b88866", "#4a3a2a", HairStyle.FlatCap, Outfit.Tweed, "#5a4630", "#26301e", "#4a3a2a", 0.6f, 1.08f, 1.0f, false, Stubble: true, Seed: 13),
        new("marla", "#f0cfb4", "#9a4a24", HairStyle.MaidCap, Outfit.Maid, "#16161c", "#22303e", "#5a7a4a", 0.0f, 0.94f, 0.98f, true, Lips: "#c06a6a", Freckles: true, Seed: 14),
        new("tamsin", "#ecccb6", "#141012", HairStyle.Bob, Outfit.Dress, "#0e4a3a", "#123028", "#3a5a3a", 0.1f, 0.92f, 1.02f, true, Lips: "#a01e2a", Seed: 15),
        new("rosalind", "#f2d6c2", "#e8d4a0", HairStyle.Waves, Outfit.Gown, "#6a1422", "#3a141c", "#4a6a8a", 0.2f, 0.95f, 1.04f, true, Lips: "#b0182a", Earrings: true, Seed: 16),
        new("osric", "#e0bea4", "#6a5236", HairStyle.Combed, Outfit.Suit, "#4a4c52", "#24282e", "#6a5a3a", 0.45f, 0.9f, 1.1f, false, Glasses: true, Moustache: true, Seed: 17),
        new("you", "#c8a48a", "#2a2420", HairStyle.Fedora, Outfit.Trench, "#8a7652", "#1a1c22", "#3a3a3a", 0.3f, 1.0f, 1.04f, false, Stubble: false, Seed: 18),
    ];
}
