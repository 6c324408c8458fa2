using System.Globalization;

namespace Lanesplit.Game.UI;

/// <summary>
/// Money, scores and counters as the player reads them: the general format (up to seven significant
/// digits, no grouping), except that it never switches to exponent notation. From ten million up the
/// whole number is shown in plain digits; a value too small for the general format's fixed form is
/// written out with its leading zeros.
/// </summary>
public static class GeneralNumber
{
    const string GENERAL = "G7";
    /// <summary>Room for any float in plain digits (39 digits, sign, point, seven more digits).</summary>
    public const int MAX_LENGTH = 64;

    public static string Format(float value)
    {
        Span<char> text = stackalloc char[MAX_LENGTH];
        return TryFormat(value, text, out int length) ? new string(text[..length]) : value.ToString(GENERAL, CultureInfo.InvariantCulture);
    }

    /// <summary>Formats without allocating; false only when the destination is too short.</summary>
    public static bool TryFormat(float value, Span<char> destination, out int charsWritten)
    {
        var culture = CultureInfo.InvariantCulture;
        if (!value.TryFormat(destination, out charsWritten, GENERAL, culture)) return false;
        int exponentAt = destination[..charsWritten].IndexOf('E');
        if (exponentAt < 0) return true;
        if (MathF.Abs(value) >= 1f) return value.TryFormat(destination, out charsWritten, "F0", culture);
        return TryExpandSmall(destination, exponentAt, ref charsWritten);
    }

    // "-1.234567E-05" becomes "-0.00001234567": the mantissa's digits behind the leading zeros.
    static bool TryExpandSmall(Span<char> text, int exponentAt, ref int length)
    {
        int exponent = int.Parse(text[(exponentAt + 2)..length], NumberStyles.None, CultureInfo.InvariantCulture);
        bool negative = text[0] == '-';
        Span<char> digits = stackalloc char[16];
        int count = 0;
        foreach (char c in text[..exponentAt])
            if (char.IsAsciiDigit(c)) digits[count++] = c;
        int needed = (negative ? 1 : 0) + 2 + (exponent - 1) + count;
        if (needed > text.Length) return false;
        int at = 0;
        if (negative) text[at++] = '-';
        text[at++] = '0';
        text[at++] = '.';
        for (int i = 1; i < exponent; i++) text[at++] = '0';
        digits[..count].CopyTo(text[at..]);
        length = at + count;
        return true;
    }
}
