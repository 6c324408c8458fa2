using Lanesplit.Platform.Rendering;
namespace Lanesplit.Platform.UI;

public enum UITextAlign { Left, Center, Right }

public enum UILabelEffect { None, Shadow, Outline }

/// <summary>
/// Text in the widget's box: aligned left, centred or right, centred vertically, optionally wrapped at
/// the box width. Inline colour markup is parsed when the text changes, into <see cref="runs"/>.
/// Setting the same text again costs nothing, so HUD code may set its labels every frame.
/// </summary>
public sealed class UILabel : UIWidget
{
    // The characters live in a buffer that only grows, so a label fed numbers allocates nothing once
    // warm; the string form is made when someone asks for it.
    char[] _chars = [];
    int _length;
    string? _text = "";
    readonly List<UITextRun> _runs = new();

    /// <summary>Height of a line in canvas points.</summary>
    public float fontSize = 32f;
    public bool bold;
    public UITextAlign alignment = UITextAlign.Center;
    /// <summary>Break lines at spaces so the text fits the box width.</summary>
    public bool wrap;
    public UILabelEffect effect;
    public Color32 effectColor = new(0, 0, 0, 160);

    /// <summary>The text; reading it after <see cref="SetText"/> changed it makes one string.</summary>
    public string text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (Store(value)) _text = value;
        }
    }

    /// <summary>The text's characters, without making a string.</summary>
    public ReadOnlySpan<char> characters => _chars.AsSpan(0, _length);

    /// <summary>Sets text from characters (a formatted number in a stack buffer); allocates nothing once warm.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Store(value)) _text = null;
    }

    /// <summary>The text as coloured runs, tags removed.</summary>
    public IReadOnlyList<UITextRun> runs => _runs;

    /// <summary>Takes the characters and their runs; false when they are the ones held already.</summary>
    bool Store(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(characters)) return false;
        if (value.Length > _chars.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
        value.CopyTo(_chars);
        _length = value.Length;
        UIMarkup.Parse(characters, _runs);
        return true;
    }
}
