using System.Globalization;

namespace Dravik.Game.Story;

/// <summary>
/// A reward line's text read for its card: the story's words ("You took the case") and the amount
/// the trailing "+N" gives, said as coins ("+5 coins", "+1 coin").
/// </summary>
public readonly record struct RewardText(string Words, int? Coins)
{
    public static RewardText Read(string? text)
    {
        text = text?.Trim() ?? "";
        var plus = text.LastIndexOf('+');
        if (plus < 0)
            return new RewardText(text, null);
        const NumberStyles Styles = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
        if (!int.TryParse(text.AsSpan(plus + 1), Styles, CultureInfo.InvariantCulture, out var coins))
            return new RewardText(text, null);
        return new RewardText(text[..plus].TrimEnd(), coins);
    }

    /// <summary>"+5 coins", "+1 coin", "-2 coins"; empty when the line names no amount.</summary>
    public string Amount => Coins switch
    {
        null => "",
        var n => (n < 0 ? "" : "+") + n.Value.ToString(CultureInfo.InvariantCulture) + (Math.Abs(n.Value) == 1 ? " coin" : " coins"),
    };
}
