using System.Globalization;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

/// <summary>
/// Writes a number (and a unit after it) into a label without building a string: the text is
/// formatted on the stack and the label allocates only when it really changes.
/// </summary>
public static class LabelNumbers
{
    /// <summary>The general format: shortest text, up to seven significant digits, no grouping.</summary>
    public const string GENERAL = "G7";

    public static void Show<T>(UILabel? label, T value, string format = GENERAL, string suffix = "") where T : ISpanFormattable
    {
        if (label == null) return;
        Span<char> text = stackalloc char[48];
        if (!value.TryFormat(text, out int length, format, CultureInfo.InvariantCulture)) return;
        suffix.AsSpan().CopyTo(text[length..]);
        label.SetText(text[..(length + suffix.Length)]);
    }
}
