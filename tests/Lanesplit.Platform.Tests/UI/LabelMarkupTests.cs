using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.UI;

public class LabelMarkupTests
{
    readonly UIScene ui = new();

    /// <summary>Runs as "text" or "text@RRGGBB", joined by '|'.</summary>
    static string Describe(UILabel label) => string.Join("|", label.runs.Select(r =>
        r.Of(label.text).ToString() + (r.color is { } c ? $"@{c.R:X2}{c.G:X2}{c.B:X2}" : "")));

    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("[FF0000]red[-] back", "red@FF0000| back")]
    [InlineData("a[ff8800]b[00FF00]c[-]d[-]e", "a|b@FF8800|c@00FF00|d@FF8800|e")]
    [InlineData("[FF0000][00FF00]green[-]red", "green@00FF00|red@FF0000")]
    [InlineData("[-]no colour to return to", "no colour to return to")]
    [InlineData("ends open [123456]", "ends open ")]
    [InlineData("[FF00]short", "[FF00]short")]
    [InlineData("[GG0000]not hex", "[GG0000]not hex")]
    [InlineData("[FF0000 no bracket", "[FF0000 no bracket")]
    [InlineData("[ ] and [--] and [", "[ ] and [--] and [")]
    [InlineData("Score: [35C759]1200[-] [x2]", "Score: |1200@35C759| [x2]")]
    public void Markup_SplitsIntoColourRuns_AndShowsMalformedTagsAsText(string text, string expected)
    {
        var label = ui.canvas.AddLabel("L", text, default, 32f, Color32.White);

        Assert.Equal(expected, Describe(label));
    }

    [Fact]
    public void NewText_ReplacesTheRuns()
    {
        var label = ui.canvas.AddLabel("L", "[FF0000]a[-]b", default, 32f, Color32.White);
        label.text = "c";

        Assert.Equal("c", Describe(label));
        label.text = null!;
        Assert.Empty(label.runs);
    }

    [Fact]
    public void SettingTheSameText_DoesNotAllocate()
    {
        var label = ui.canvas.AddLabel("L", "142 km/h", default, 32f, Color32.White);
        string same = "142 km/h";
        Span<char> buffer = stackalloc char[16];
        "142 km/h".AsSpan().CopyTo(buffer);
        label.text = same;
        label.SetText(buffer[..8]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            label.text = same;
            label.SetText(buffer[..8]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void SetText_FromCharacters_ChangesTheText()
    {
        var label = ui.canvas.AddLabel("L", "0", default, 32f, Color32.White);

        label.SetText("[FFC629]7[-] km".AsSpan());

        Assert.Equal("[FFC629]7[-] km", label.text);
        Assert.Equal("7@FFC629| km", Describe(label));
    }
}
