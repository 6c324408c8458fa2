using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The loading screen: a full-screen backdrop that takes every touch, the title, a bar across the
/// wait with a pulsing caption, and a line of advice in a card at the bottom.
/// </summary>
public static class LoadingScreenBuilder
{
    public const string PANEL_NAME = "Panel - Loading";
    /// <summary>Drawn over every other screen but the fade.</summary>
    const int DEPTH = 100;

    public static SceneNode Build(SceneNode canvas, UIManager manager)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var view = panel.AddComponent<LoadingView>();
        panel.AddBackdrop(UIPalette.ScreenBottom, 0.5f);
        panel.AddTitle("Lanesplit", 110f, 104f);
        var caption = panel.AddLabel("Caption", "Loading...", new Vector2(0f, 10f), 34f, UIPalette.Caption, bold: true);
        var pulse = caption.node.AddComponent<TweenAlpha>();
        pulse.from = 1f;
        pulse.to = 0.3f;
        pulse.duration = 0.6f;
        pulse.style = UITweenStyle.PingPong;
        pulse.ease = UIEase.EaseInOut;
        view.pulse = pulse;
        view.progress = panel.AddProgressBar("Progress", new Vector2(0f, -50f), new Vector2(620f, 26f), UIPalette.Accent);
        var bottom = panel.AddAnchored("Advice", UIAnchorSide.Bottom, new Vector2(0f, MenuKit.EDGE + 60f));
        var card = bottom.AddMenuCard("Card", Vector2.Zero, new Vector2(900f, 110f), 30f).node;
        card.AddIcon("Bulb", UIIcon.Info, new Vector2(-400f, 0f), 48f, UIPalette.Accent);
        var advice = card.AddText("Text", "", new Vector2(-360f, 0f), 28f, Color32.White, UITextAlign.Left);
        advice.size = new Vector2(790f, 90f);
        advice.pivot = new Vector2(0f, 0.5f);
        advice.wrap = true;
        view.advice = advice;
        manager.loadingView = view;
        panel.SetActive(false);
        return panel;
    }
}
