using System.Globalization;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.UI;

/// <summary>
/// Writes a number (and a unit after it) into a label without building a string: the text is
/// formatted on the stack and the label allocates only when it really changes.
/// </summary>
public static class LabelNumbers
{
    /// <summary>In the general form of <see cref="GeneralNumber"/>: never in exponent notation.</summary>
    public static void Show(UILabel? label, float value, string suffix = "")
    {
        if (label == null) return;
        Span<char> text = stackalloc char[GeneralNumber.MAX_LENGTH + 16];
        if (!GeneralNumber.TryFormat(value, text[..GeneralNumber.MAX_LENGTH], out int length)) return;
        Finish(label, text, length, suffix);
    }

    /// <summary>With a pattern of its own, such as "0.00" or "###.##".</summary>
    public static void ShowFormatted<T>(UILabel? label, T value, string format, string suffix = "") where T : ISpanFormattable
    {
        if (label == null) return;
        Span<char> text = stackalloc char[64];
        if (!value.TryFormat(text[..48], out int length, format, CultureInfo.InvariantCulture)) return;
        Finish(label, text, length, suffix);
    }

    static void Finish(UILabel label, Span<char> text, int length, string suffix)
    {
        if (length + suffix.Length > text.Length) return;
        suffix.AsSpan().CopyTo(text[length..]);
        label.SetText(text[..(length + suffix.Length)]);
    }
}
