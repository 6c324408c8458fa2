using Lanesplit.Platform.Rendering;
namespace Lanesplit.Platform.UI;

/// <summary>
/// A stretch of a label's text drawn in one colour: characters [start, start + length) of the text,
/// markup tags excluded. A null colour means the label's own colour.
/// </summary>
public readonly record struct UITextRun(int start, int length, Color32? color)
{
    public ReadOnlySpan<char> Of(string text) => text.AsSpan(start, length);
}
