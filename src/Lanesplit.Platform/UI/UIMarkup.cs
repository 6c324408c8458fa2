using Lanesplit.Platform.Rendering;
namespace Lanesplit.Platform.UI;

/// <summary>
/// Splits label text into colour runs: "[RRGGBB]" starts a colour, "[-]" returns to the one before.
/// Anything else in brackets is ordinary text, so a stray bracket shows as typed.
/// </summary>
internal static class UIMarkup
{
    // Parsing happens on the main thread only, when a label's text changes.
    static readonly List<Color32?> stack = new();

    public static void Parse(ReadOnlySpan<char> text, List<UITextRun> runs)
    {
        runs.Clear();
        stack.Clear();
        Color32? current = null;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            int tagLength = TagAt(text, i, out var colour);
            if (tagLength == 0)
            {
                i++;
                continue;
            }
            AddRun(runs, runStart, i - runStart, current);
            if (colour.HasValue)
            {
                stack.Add(current);
                current = colour;
            }
            else current = Pop();
            i += tagLength;
            runStart = i;
        }
        AddRun(runs, runStart, text.Length - runStart, current);
    }

    /// <summary>Length of the tag at i (0 when there is none); a colour tag also gives its colour.</summary>
    static int TagAt(ReadOnlySpan<char> text, int i, out Color32? colour)
    {
        colour = null;
        if (text[i] != '[') return 0;
        var rest = text[i..];
        if (rest.StartsWith("[-]")) return 3;
        if (rest.Length < 8 || rest[7] != ']') return 0;
        if (!uint.TryParse(rest.Slice(1, 6), System.Globalization.NumberStyles.AllowHexSpecifier, null, out uint rgb)) return 0;
        colour = Color32.Hex(rgb);
        return 8;
    }

    static Color32? Pop()
    {
        if (stack.Count == 0) return null;
        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    static void AddRun(List<UITextRun> runs, int start, int length, Color32? colour)
    {
        if (length > 0) runs.Add(new UITextRun(start, length, colour));
    }
}
