using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The menu screens' building blocks: full-screen backdrops that take every touch, screen titles,
/// raised cards, buttons wired to an operation of the UI manager, round icon buttons with a caption.
/// </summary>
static class MenuKit
{
    /// <summary>Large enough to cover the canvas of any window shape.</summary>
    public static readonly Vector2 FullScreen = new(3200f, 1800f);
    public const float EDGE = 28f;

    /// <summary>A full-screen sprite with a hit area, so nothing below it takes touches.</summary>
    public static UISprite AddBackdrop(this SceneNode parent, Color32 color, float gradient = 0.6f)
    {
        var backdrop = parent.AddSprite("Backdrop", Vector2.Zero, FullScreen, color, 0f);
        backdrop.gradient = gradient;
        backdrop.hitArea = true;
        return backdrop;
    }

    /// <summary>A dark veil over whatever is below (a ride behind the pause screen), taking every touch.</summary>
    public static UISprite AddVeil(this SceneNode parent, byte alpha = 170) => parent.AddBackdrop(new Color32(6, 10, 26, alpha), 0f);

    /// <summary>A dialog: its panel (with the view on it) over a veil, and a card in the middle.</summary>
    public static (T view, SceneNode card) AddDialog<T>(this SceneNode parent, string name, int depth, Vector2 cardSize, byte veil = 190)
        where T : Component, new()
    {
        var panel = parent.AddPanel(name, depth).node;
        var view = panel.AddComponent<T>();
        panel.AddVeil(veil);
        return (view, panel.AddMenuCard("Card", Vector2.Zero, cardSize, 36f).node);
    }

    /// <summary>Bold white text wrapped within a box, for questions and messages.</summary>
    public static UILabel AddWrappedText(this SceneNode parent, string name, Vector2 position, float fontSize, Vector2 box)
    {
        var label = parent.AddText(name, "", position, fontSize, Color32.White, bold: true);
        label.size = box;
        label.wrap = true;
        return label;
    }

    public static UILabel AddTitle(this SceneNode parent, string text, float y, float size = 64f)
    {
        var title = parent.AddLabel("Title", text, new Vector2(0f, y), size, Color32.White, bold: true);
        title.effect = UILabelEffect.Shadow;
        title.effectColor = new Color32(0, 0, 0, 150);
        return title;
    }

    /// <summary>A screen's title pinned to the top edge.</summary>
    public static UILabel AddScreenTitle(this SceneNode parent, string text)
    {
        var top = parent.AddAnchored("Header", UIAnchorSide.Top, new Vector2(0f, -EDGE - 40f));
        return top.AddTitle(text, 0f, 56f);
    }

    /// <summary>A raised card of the menus: a lighter panel with a soft edge and shadow.</summary>
    public static UISprite AddMenuCard(this SceneNode parent, string name, Vector2 position, Vector2 size, float radius = 28f)
    {
        var card = parent.AddSprite(name, position, size, UIPalette.MenuCard, radius);
        card.gradient = 0.18f;
        card.borderWidth = 2f;
        card.borderColor = UIPalette.MenuCardEdge;
        card.shadow = true;
        return card;
    }

    /// <summary>A glossy button whose clicks call <paramref name="operation"/> of the UI manager.</summary>
    public static UIButton AddMenuButton(this SceneNode parent, string name, Vector2 position, Vector2 size, Color32 color,
        string operation, string? text = null, UIIcon icon = UIIcon.None, bool isDefault = false)
    {
        var button = parent.AddButton(name, position, size, color, text, icon);
        button.node.AddComponent<UIManagerCall>().operation = operation;
        if (isDefault) button.node.AddComponent<UIDefaultButton>();
        return button;
    }

    /// <summary>A round icon button with its caption under it.</summary>
    public static UIButton AddRoundButton(this SceneNode parent, string name, Vector2 position, float diameter, Color32 color,
        UIIcon icon, string operation, string? caption = null)
    {
        var button = parent.AddMenuButton(name, position, new Vector2(diameter), color, operation, icon: icon);
        var face = button.GetComponent<UISprite>()!;
        face.shape = UIShape.Circle;
        if (caption != null)
        {
            var label = parent.AddLabel(name + " Caption", caption, position + new Vector2(0f, -diameter * 0.5f - 22f), 24f, UIPalette.Caption, bold: true);
            label.effect = UILabelEffect.Shadow;
            label.effectColor = UIPalette.TextShadow;
        }
        return button;
    }

    /// <summary>The round back button at the top-left corner.</summary>
    public static UIButton AddBackButton(this SceneNode parent, string name, string operation)
    {
        var corner = parent.AddAnchored("Back", UIAnchorSide.TopLeft, new Vector2(EDGE + 44f, -EDGE - 44f));
        return corner.AddRoundButton(name, Vector2.Zero, 88f, UIPalette.Neutral, UIIcon.Back, operation);
    }

    public static UILabel AddText(this SceneNode parent, string name, string text, Vector2 position, float size, Color32 color, UITextAlign alignment = UITextAlign.Center, bool bold = false)
    {
        var label = parent.AddLabel(name, text, position, size, color, bold);
        label.alignment = alignment;
        return label;
    }
}
