namespace Lanesplit.Platform.UI;

/// <summary>Tweens the opacity of the panel on the node, or else the alpha of its widget's colour.</summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f;
    public float to = 1f;

    protected override void Apply(float t)
    {
        float a = from + (to - from) * t;
        var panel = GetComponent<UIPanel>();
        if (panel != null)
        {
            panel.alpha = a;
            return;
        }
        var widget = GetComponent<UIWidget>();
        if (widget != null) widget.color = widget.color.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255f), 0f, 255f));
    }
}
