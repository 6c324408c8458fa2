using System.Numerics;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Platform.UI;

/// <summary>
/// Builds widgets as child nodes with the game's standard look: glossy rounded buttons with a soft
/// shadow, bold white captions, pill-shaped switches, sliders and bars. Everything it makes can be
/// restyled afterwards through the returned components.
/// </summary>
public static class UIFactory
{
    static readonly Color32 TRACK = new(20, 24, 36, 170);
    static readonly Color32 SWITCH_OFF = new(90, 96, 112);
    static readonly Color32 KNOB = new(250, 250, 252);
    static readonly Color32 TEXT_SHADOW = new(0, 0, 0, 110);

    public static UIPanel AddPanel(this SceneNode parent, string name, int depth = 0)
    {
        var panel = parent.AddChild(name).AddComponent<UIPanel>();
        panel.depth = depth;
        return panel;
    }

    /// <summary>A group node pinned to a canvas edge or corner, <paramref name="offset"/> away from it.</summary>
    public static SceneNode AddAnchored(this SceneNode parent, string name, UIAnchorSide side, Vector2 offset)
    {
        var node = Child(parent, name, offset);
        node.AddComponent<UIAnchor>().side = side;
        return node;
    }

    /// <summary>An invisible rectangle; with a hit area it is a touch zone or blocks what is below.</summary>
    public static UIWidget AddZone(this SceneNode parent, string name, Vector2 position, Vector2 size, bool hitArea = true)
    {
        var zone = Child(parent, name, position).AddComponent<UIWidget>();
        zone.size = size;
        zone.hitArea = hitArea;
        return zone;
    }

    public static UISprite AddSprite(this SceneNode parent, string name, Vector2 position, Vector2 size, Color32 color, float cornerRadius = 16f)
    {
        var sprite = Child(parent, name, position).AddComponent<UISprite>();
        sprite.size = size;
        sprite.color = color;
        sprite.cornerRadius = cornerRadius;
        return sprite;
    }

    public static UISprite AddCircle(this SceneNode parent, string name, Vector2 position, float diameter, Color32 color)
    {
        var sprite = parent.AddSprite(name, position, new Vector2(diameter), color);
        sprite.shape = UIShape.Circle;
        return sprite;
    }

    public static UISprite AddIcon(this SceneNode parent, string name, UIIcon icon, Vector2 position, float size, Color32 color)
    {
        var sprite = parent.AddSprite(name, position, new Vector2(size), color);
        sprite.shape = UIShape.Icon;
        sprite.icon = icon;
        return sprite;
    }

    /// <summary>A label; with no box width the text centres on (or, aligned, starts or ends at) the position.</summary>
    public static UILabel AddLabel(this SceneNode parent, string name, string text, Vector2 position, float fontSize, Color32 color, bool bold = false)
    {
        var label = Child(parent, name, position).AddComponent<UILabel>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.bold = bold;
        label.size = new Vector2(0f, fontSize * 1.2f);
        return label;
    }

    /// <summary>A glossy button with an optional caption ("Label") and icon ("Icon") as children.</summary>
    public static UIButton AddButton(this SceneNode parent, string name, Vector2 position, Vector2 size, Color32 color, string? text = null, UIIcon icon = UIIcon.None)
    {
        var face = parent.AddSprite(name, position, size, color, MathF.Min(size.X, size.Y) * 0.3f);
        face.hitArea = true;
        face.shadow = true;
        face.gradient = 0.35f;
        var button = face.node.AddComponent<UIButton>();
        float iconSize = size.Y * 0.55f;
        bool both = text != null && icon != UIIcon.None;
        if (icon != UIIcon.None)
            face.node.AddIcon("Icon", icon, new Vector2(both ? -size.X * 0.5f + size.Y * 0.5f : 0f, 0f), iconSize, Color32.White);
        if (text != null)
        {
            var caption = face.node.AddLabel("Label", text, new Vector2(both ? size.Y * 0.25f : 0f, 0f), size.Y * 0.42f, Color32.White, bold: true);
            caption.effect = UILabelEffect.Shadow;
            caption.effectColor = TEXT_SHADOW;
        }
        return button;
    }

    /// <summary>An on/off switch: a pill whose "On" face (green track, knob right) shows while on.</summary>
    public static UIToggle AddToggle(this SceneNode parent, string name, Vector2 position, Color32 onColor, bool value = false)
    {
        var size = new Vector2(96f, 48f);
        var track = parent.AddSprite(name, position, size, SWITCH_OFF);
        track.shape = UIShape.Circle;
        track.hitArea = true;
        track.gradient = 0.2f;
        track.node.AddCircle("Knob", new Vector2(-24f, 0f), 40f, KNOB).shadow = true;
        var on = track.node.AddChild("On");
        var fill = on.AddSprite("Fill", Vector2.Zero, size, onColor);
        fill.shape = UIShape.Circle;
        fill.gradient = 0.25f;
        on.AddCircle("Knob", new Vector2(24f, 0f), 40f, KNOB).shadow = true;
        var toggle = track.node.AddComponent<UIToggle>();
        toggle.checkmark = on;
        toggle.SetWithoutNotify(value);
        return toggle;
    }

    /// <summary>A slider: a thin track with a coloured fill and a round thumb, touchable over a taller band.</summary>
    public static UISlider AddSlider(this SceneNode parent, string name, Vector2 position, float width, Color32 fillColor, float value = 0.5f)
    {
        const float BAR = 14f;
        var zone = parent.AddZone(name, position, new Vector2(width + 40f, 56f));
        zone.node.AddSprite("Track", Vector2.Zero, new Vector2(width, BAR), TRACK, BAR * 0.5f);
        var slider = zone.node.AddComponent<UISlider>();
        slider.inset = 20f;
        slider.foreground = Fill(zone.node, fillColor, BAR);
        var thumb = zone.node.AddCircle("Thumb", Vector2.Zero, 40f, KNOB);
        thumb.shadow = true;
        thumb.hitArea = true;
        slider.thumb = thumb.node;
        slider.value = value;
        slider.Refresh();
        return slider;
    }

    public static UIProgressBar AddProgressBar(this SceneNode parent, string name, Vector2 position, Vector2 size, Color32 fillColor, float value = 0f)
    {
        const float INSET = 4f;
        var track = parent.AddSprite(name, position, size, TRACK, size.Y * 0.5f);
        var bar = track.node.AddComponent<UIProgressBar>();
        bar.inset = INSET;
        bar.foreground = Fill(track.node, fillColor, size.Y - 2f * INSET);
        bar.value = value;
        bar.Refresh();
        return bar;
    }

    static UISprite Fill(SceneNode bar, Color32 color, float height)
    {
        var fill = bar.AddSprite("Fill", Vector2.Zero, new Vector2(0f, height), color, height * 0.5f);
        fill.gradient = 0.3f;
        return fill;
    }

    static SceneNode Child(SceneNode parent, string name, Vector2 position)
    {
        var node = parent.AddChild(name);
        node.localPosition = new Vector3(position, 0f);
        return node;
    }
}
