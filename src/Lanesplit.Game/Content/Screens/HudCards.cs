using System.Numerics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The HUD's building blocks: glass cards with a small caption over a large number.</summary>
static class HudCards
{
    const float CAPTION_SIZE = 20f;

    public static UISprite AddCard(this SceneNode parent, string name, Vector2 position, Vector2 size, float cornerRadius = 20f)
    {
        var card = parent.AddSprite(name, position, size, UIPalette.Card, cornerRadius);
        card.borderWidth = 2f;
        card.borderColor = UIPalette.CardEdge;
        card.gradient = 0.12f;
        return card;
    }

    public static UILabel AddCaption(this SceneNode parent, string text, Vector2 position, UITextAlign alignment = UITextAlign.Center, Color32? color = null)
    {
        var caption = parent.AddLabel("Caption", text, position, CAPTION_SIZE, color ?? UIPalette.Caption, bold: true);
        caption.alignment = alignment;
        return caption;
    }

    /// <summary>A bold white number with a soft shadow, readable over sky and road alike.</summary>
    public static UILabel AddNumber(this SceneNode parent, string name, string text, Vector2 position, float fontSize, UITextAlign alignment = UITextAlign.Center)
    {
        var number = parent.AddLabel(name, text, position, fontSize, Color32.White, bold: true);
        number.alignment = alignment;
        number.effect = UILabelEffect.Shadow;
        number.effectColor = UIPalette.TextShadow;
        return number;
    }

    /// <summary>A tween that slides a node between two points, parked at its start.</summary>
    public static TweenPosition AddSlide(this SceneNode node, Vector2 from, Vector2 to, float duration = 0.35f)
    {
        var slide = node.AddComponent<TweenPosition>();
        slide.from = new Vector3(from, 0f);
        slide.to = new Vector3(to, 0f);
        slide.duration = duration;
        node.localPosition = slide.from;
        return slide;
    }
}
