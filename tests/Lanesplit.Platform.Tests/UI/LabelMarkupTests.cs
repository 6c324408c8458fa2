/*
 * Checks how a label splits its text into coloured runs at [RRGGBB] and [-] tags, and how the
 * text, its characters and its runs stay in step when the text changes. Text goes in as a string
 * through the text property or as characters through SetText, and both must give the same result.
 * Describe turns the runs into one line that the tests compare. Setting equal text again must not
 * allocate.
 */
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.UI;

public class LabelMarkupTests
{
    readonly UIScene ui = new();

    /// <summary>Runs as "text" or "text@RRGGBB", joined by '|'.</summary>
    static string Describe(UILabel label) => string.Join("|", label.runs.Select(r =>
        r.Of(label.text).ToString() + (r.color is { } c ? $"@{c.R:X2}{c.G:X2}{c.B:X2}" : "")));

    /// <summary>
    /// Colours nest: [-] goes back to the colour before, so after "[ff8800]b[00FF00]c[-]" the d is
    /// FF8800 again. A [-] with nothing to close is dropped, and a tag with no text after it leaves
    /// no empty run. Only six hex digits between brackets make a colour; anything else, such as
    /// [x2], stays as text.
    /// </summary>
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
    public void New_text_replaces_the_runs()
    {
        var label = ui.canvas.AddLabel("L", "[FF0000]a[-]b", default, 32f, Color32.White);
        label.text = "c";

        Assert.Equal("c", Describe(label));
        // Null is accepted and leaves no runs at all.
        label.text = null!;
        Assert.Empty(label.runs);
    }

    [Fact]
    public void Setting_the_same_text_does_not_allocate()
    {
        var label = ui.canvas.AddLabel("L", "142 km/h", default, 32f, Color32.White);
        string same = "142 km/h";
        // The characters are on the stack, apart from the string, so SetText can only find them
        // equal by comparing their content. The text fills 8 of the 16 places, hence the slice.
        Span<char> buffer = stackalloc char[16];
        "142 km/h".AsSpan().CopyTo(buffer);
        // One call of each kind before counting keeps first-time work out of the measure.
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
    public void Set_text_from_characters_changes_the_text()
    {
        var label = ui.canvas.AddLabel("L", "0", default, 32f, Color32.White);

        label.SetText("[FFC629]7[-] km".AsSpan());

        // The text comes back with its tags; only the runs leave them out.
        Assert.Equal("[FFC629]7[-] km", label.text);
        Assert.Equal("7@FFC629| km", Describe(label));
    }

    /// <summary>Texts set one after another, as a string ("s:…") or as characters ("c:…").</summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "shorter characters after longer ones", ["c:12345 km", "c:9 km"] },
        { "characters after a string", ["s:[FF0000]Score[-]", "c:1200"] },
        { "a string after characters", ["c:1200", "s:Cash [00FF00]5[-]"] },
        { "the same characters again, read in between", ["c:42", "read", "c:42"] },
        { "back to empty", ["c:7 km", "c:"] },
        { "longer and longer characters", ["c:9", "c:99", "c:999", "c:99999999999999999999", "c:1"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_text_its_characters_and_its_runs_follow_the_last_change(string name, string[] changes)
    {
        var label = ui.canvas.AddLabel("L", "start", default, 32f, Color32.White);
        string last = "start";
        foreach (var change in changes)
        {
            // A "read" step changes nothing and leaves last as it was; it checks that reading the
            // text between two changes does not disturb the next one.
            if (change == "read") _ = label.text;
            else if (change.StartsWith("s:")) label.text = last = change[2..];
            else label.SetText((last = change[2..]).AsSpan());
        }

        Assert.True(label.characters.SequenceEqual(last), name);
        Assert.Equal(last, label.text);
        // A label given the final text at once serves as the expected result, so runs left over
        // from an earlier, longer text would show as a difference.
        var fresh = ui.canvas.AddLabel("Fresh", last, default, 32f, Color32.White);
        Assert.Equal(Describe(fresh), Describe(label));
    }

    [Fact]
    public void A_copy_of_a_label_keeps_its_text_and_changes_apart_from_it()
    {
        var template = SceneNode.Template("Badge");
        var original = template.AddLabel("Count", "0", default, 32f, Color32.White);
        // Set as characters before the copy is made, and not read as a string until the copy has
        // changed. Were the characters shared, "3 km" would overwrite the start of the original's
        // text.
        original.SetText("[FF0000]12[-] km".AsSpan());

        // The search takes in inactive nodes, so it finds the label whether or not the copy is
        // active.
        var copy = Behaviour.Instantiate(template).GetComponentInChildren<UILabel>(includeInactive: true)!;
        copy.SetText("3 km".AsSpan());

        Assert.Equal("[FF0000]12[-] km", original.text);
        Assert.Equal("12@FF0000| km", Describe(original));
        Assert.Equal("3 km", copy.text);
    }
}
