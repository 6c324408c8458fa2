using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The loading screen: a full-screen backdrop that takes every touch, with a pulsing caption.</summary>
public static class LoadingScreenBuilder
{
    public const string PANEL_NAME = "Panel - Loading";
    /// <summary>Drawn over every other screen.</summary>
    const int DEPTH = 100;

    public static SceneNode Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var backdrop = panel.AddSprite("Backdrop", Vector2.Zero, new Vector2(3200f, 1800f), UIPalette.ScreenBottom, 0f);
        backdrop.gradient = 0.5f;
        backdrop.hitArea = true;
        var title = panel.AddLabel("Title", "Lanesplit", new Vector2(0f, 60f), 96f, Color32.White, bold: true);
        title.effect = UILabelEffect.Shadow;
        var caption = panel.AddLabel("Caption", "Loading...", new Vector2(0f, -40f), 36f, UIPalette.Caption, bold: true);
        var pulse = caption.node.AddComponent<TweenAlpha>();
        pulse.from = 1f;
        pulse.to = 0.3f;
        pulse.duration = 0.6f;
        pulse.style = UITweenStyle.PingPong;
        pulse.ease = UIEase.EaseInOut;
        panel.AddComponent<LoadingScreenPulse>().pulse = pulse;
        panel.SetActive(false);
        return panel;
    }
}
