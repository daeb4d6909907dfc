/*
 * Gathers the data that sets one portrait apart from another: colours as hex strings, a hair
 * style, an outfit, proportions, optional features and a seed. Nothing is drawn or checked here,
 * so a mistyped colour passes through unnoticed until something parses it. The records are
 * immutable, but Cast is one shared array.
 */
namespace Dravik.ContentGen.Art.Faces;

public enum HairStyle { Receding, Bun, FlatCap, MaidCap, Bob, Waves, Combed, Fedora, Slicked }

public enum Outfit { Butler, Mourning, Tweed, Maid, Dress, Gown, Suit, Trench, TrenchSuit }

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
    /// <summary>
    /// The readonly modifier protects the reference, not the slots, so writing to an element
    /// changes the cast for the whole program. Ids and seeds (11 to 18) are distinct; keep them so
    /// when adding an entry. The three floats before the bool are age, face width and face length:
    /// "bellmore" is 0.95 old, 8% narrower and 12% longer than average. Features left out stay off.
    /// </summary>
    public static readonly Person[] Cast =
    [
        new("bellmore", "#dcb89c", "#b8b4ae", HairStyle.Receding, Outfit.Butler, "#141418", "#1c3234", "#5a6a70", 0.95f, 0.92f, 1.12f, false, Seed: 11),
        new("corwin", "#d8b294", "#3a2e24", HairStyle.Combed, Outfit.TrenchSuit, "#7a6a4c", "#222a30", "#4a5a6a", 0.5f, 1.0f, 1.06f, false, Moustache: true, Seed: 12),
        new("dunstan", "#b48462", "#5a4a3a", HairStyle.FlatCap, Outfit.Tweed, "#5a4630", "#26301e", "#4a3a2a", 0.75f, 1.08f, 1.0f, false, Stubble: true, Seed: 13),
        new("marla", "#ecc8ac", "#8a5a3a", HairStyle.MaidCap, Outfit.Maid, "#16161c", "#22303e", "#5a7a4a", 0.55f, 1.04f, 0.98f, true, Lips: "#b06a64", Seed: 14),
        new("tamsin", "#ecccb6", "#141012", HairStyle.Bob, Outfit.Dress, "#0e4a3a", "#123028", "#3a5a3a", 0.05f, 0.92f, 1.02f, true, Lips: "#a8404a", Glasses: true, Seed: 15),
        new("rosalind", "#f0d2bc", "#e8d4a0", HairStyle.Waves, Outfit.Gown, "#6a1422", "#3a141c", "#4a6a8a", 0.4f, 0.95f, 1.04f, true, Lips: "#a8182a", Earrings: true, Seed: 16),
        new("osric", "#e4c2a8", "#a8824a", HairStyle.Slicked, Outfit.Suit, "#3e4450", "#24282e", "#6a5a3a", 0.15f, 0.9f, 1.08f, false, Seed: 17),
        new("you", "#c8a48a", "#2a2420", HairStyle.Fedora, Outfit.Trench, "#8a7652", "#1a1c22", "#3a3a3a", 0.3f, 1.0f, 1.04f, false, Seed: 18),
    ];
}
