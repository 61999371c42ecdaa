using System.Globalization;

namespace Thornswipe;

/// <summary>The short form of large numbers: at most three leading digits, cut, and a suffix K, M, B, T, AA ... DZ.</summary>
public static class NumberExtensionObscured
{
    private static readonly string[] toLargeNumSign = MakeSigns();

    private static string[] MakeSigns()
    {
        var signs = new List<string> { "K", "M", "B", "T" };
        for (char first = 'A'; first <= 'D'; first++)
        {
            for (char second = 'A'; second <= 'Z'; second++)
                signs.Add($"{first}{second}");
        }
        return [.. signs];
    }

    public static string ToLargeNum(this int value) =>
        value is >= -999 and <= 999 ? value.ToString(CultureInfo.InvariantCulture) : GetToLargeNum(value.ToString(CultureInfo.InvariantCulture));

    public static string ToLargeNum(this long value) =>
        value is >= -999 and <= 999 ? value.ToString(CultureInfo.InvariantCulture) : GetToLargeNum(value.ToString(CultureInfo.InvariantCulture));

    public static string ToLargeNum(this BigInteger value) =>
        value > -1000 && value < 1000 ? value.ToString(CultureInfo.InvariantCulture) : GetToLargeNum(value.ToString(CultureInfo.InvariantCulture));

    public static string ToLargeNum(this float value) =>
        value is > -1000 and < 1000 ? value.ToString(CultureInfo.InvariantCulture) : FromReal(value);

    public static string ToLargeNum(this double value) =>
        value is > -1000 and < 1000 ? value.ToString(CultureInfo.InvariantCulture) : FromReal(value);

    private static string FromReal(double value) =>
        double.IsFinite(value)
            ? GetToLargeNum(new BigInteger(Math.Round(value, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture))
            : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shortens the decimal digits of a whole number of four digits or more, with an optional "-".</summary>
    public static string GetToLargeNum(string digits)
    {
        bool negative = digits.StartsWith('-');
        if (negative)
            digits = digits[1..];
        int length = digits.Length;
        int a = length - 4;
        string shown;
        if (a / 3 < toLargeNumSign.Length)
        {
            shown = digits[..(a % 3 + 1)] + toLargeNumSign[a / 3];
        }
        else
        {
            // Past the last suffix the number is shown in exponent form, its first digits cut like the others.
            shown = $"{digits[0]}.{digits[1..3]}e{length - 1}";
        }
        return negative ? "-" + shown : shown;
    }
}
