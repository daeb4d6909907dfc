/*
 * Checks the easing curves in three ways: against known values, at their fixed points, and by the
 * symmetry between the In and Out forms. The known values pin the shape of chosen curves, and the
 * other two tests extend the cover to curves without a sample. All of them call Easing.Evaluate,
 * which keeps nothing between the calls made here.
 */
using Dravik.Engine.Tweens;

namespace Dravik.Engine.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Most samples follow from the formula at half time: InCubic gives 0.5³ = 0.125 and OutCubic 1
    /// - 0.125 = 0.875. Back and Elastic leave the range 0 to 1, so callers must expect values
    /// outside it. OutBounce is sampled twice to reach two of its arcs.
    /// </summary>
    public static TheoryData<Ease, float, float> Samples => new()
    {
        { Ease.Linear, 0.3f, 0.3f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InQuart, 0.5f, 0.0625f },
        { Ease.InQuint, 0.5f, 0.03125f },
        { Ease.InOutQuint, 0.75f, 0.984375f },
        { Ease.InSine, 0.5f, 0.29289f },
        { Ease.OutSine, 0.5f, 0.70711f },
        { Ease.InExpo, 0.5f, 0.03125f },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.InCirc, 0.5f, 0.13397f },
        { Ease.OutCirc, 0.5f, 0.86603f },
        { Ease.InBack, 0.5f, -0.08770f },
        { Ease.OutBack, 0.5f, 1.08770f },
        { Ease.InElastic, 0.5f, -0.015625f },
        { Ease.OutElastic, 0.5f, 1.015625f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBounce, 0.5f, 0.234375f },
        { Ease.OutBounce, 0.9f, 0.988125f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Ease_matches_reference_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_in_out_pass_the_middle(Ease ease)
    {
        // The ends are compared without tolerance, so a tween lands exactly on its target. The
        // bare exponential 2^(10t - 10) would give about 0.001 at t = 0. Times past 1 hold the end
        // value.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // The name prefix selects the curves, so a new InOut member of the enum is checked without
        // a change here.
        if (ease.ToString().StartsWith("InOut", StringComparison.Ordinal))
        {
            Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        }
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Out_is_the_mirror_of_in(string family)
    {
        // Enum.Parse throws on an unknown name, so a family belongs in the list only if the enum
        // has both its In and Out member.
        var @in = Enum.Parse<Ease>("In" + family);
        var @out = Enum.Parse<Ease>("Out" + family);
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out at t is In run backwards and upside down: for Quad at 0.25, 1 - 0.75² = 0.4375,
            // the same as OutQuad.
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 4);
        }
    }

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    public static TheoryData<string> Families => new(["Sine", "Quad", "Cubic", "Quart", "Quint", "Expo", "Circ", "Back", "Elastic", "Bounce"]);
}
