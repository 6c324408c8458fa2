namespace Lanesplit.Platform;

public enum UITextAlign { Left, Center, Right }

public enum UILabelEffect { None, Shadow, Outline }

/// <summary>
/// Text in the widget's box: aligned left, centred or right, centred vertically, optionally wrapped at
/// the box width. Inline colour markup is parsed when the text changes, into <see cref="runs"/>.
/// Setting the same text again costs nothing, so HUD code may set its labels every frame.
/// </summary>
public sealed class UILabel : UIWidget
{
    string _text = "";
    readonly List<UITextRun> _runs = new();

    /// <summary>Height of a line in canvas points.</summary>
    public float fontSize = 32f;
    public bool bold;
    public UITextAlign alignment = UITextAlign.Center;
    /// <summary>Break lines at spaces so the text fits the box width.</summary>
    public bool wrap;
    public UILabelEffect effect;
    public Color32 effectColor = new(0, 0, 0, 160);

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            UIMarkup.Parse(_text, _runs);
        }
    }

    /// <summary>Sets text from characters (a formatted number in a stack buffer); allocates only on change.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(_text)) return;
        text = value.ToString();
    }

    /// <summary>The text as coloured runs, tags removed.</summary>
    public IReadOnlyList<UITextRun> runs => _runs;
}
