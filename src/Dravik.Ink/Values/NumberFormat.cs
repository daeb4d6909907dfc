/*
 * Turns a float into text from .NET's round-trip form and, when that has an exponent, places the
 * decimal point among the digits by hand.
 */
using System.Globalization;

namespace Dravik.Ink.Values;

/// <summary>Prints floats the way stories show them: invariant culture, shortest digits that
/// read back as the same 32-bit float, plain decimal notation, whole values without a fraction.</summary>
internal static class NumberFormat
{
    public static string Float(float f)
    {
        // This also catches negative zero, which equals 0 and could otherwise print with a sign.
        if (f == 0) return "0";
        if (float.IsNaN(f)) return "NaN";
        if (float.IsPositiveInfinity(f)) return "Infinity";
        if (float.IsNegativeInfinity(f)) return "-Infinity";
        var s = f.ToString("R", CultureInfo.InvariantCulture);
        int e = s.IndexOfAny(['E', 'e']);
        return e < 0 ? s : ExpandExponent(s, e);
    }

    private static string ExpandExponent(string s, int e)
    {
        int exp = int.Parse(s.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var mantissa = s[..e];
        bool negative = mantissa.StartsWith('-');
        if (negative) mantissa = mantissa[1..];
        int dot = mantissa.IndexOf('.');
        string digits = dot < 0 ? mantissa : mantissa.Remove(dot, 1);
        // Counts the digits before the point. "1.5E+10" has digits "15" and 1 + 10 = 11, so nine
        // zeros follow; "1.5E-05" gives 1 - 5 = -4, hence "0.", four zeros and "15".
        int pointPos = (dot < 0 ? mantissa.Length : dot) + exp;
        string result;
        if (pointPos <= 0) result = "0." + new string('0', -pointPos) + digits;
        else if (pointPos >= digits.Length) result = digits + new string('0', pointPos - digits.Length);
        else result = digits[..pointPos] + "." + digits[pointPos..];
        return negative ? "-" + result : result;
    }
}
