using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The banner that drops in at the top of the screen when an achievement is earned: a trophy, "Achievement
/// unlocked" and the achievement's name, in the gap between the score and distance cards.
/// </summary>
public static class AchievementBannerBuilder
{
    public const string PANEL_NAME = "Panel - AchievementBanner";
    /// <summary>Over the ride and the menus alike: the ownership achievements are earned in the garage.</summary>
    const int DEPTH = 20;
    static readonly Vector2 SIZE = new(480f, 84f);
    static readonly Vector2 SHOWN = new(40f, -74f);
    static readonly Vector2 HIDDEN = new(40f, 90f);

    public static AchievementBanner Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var top = panel.AddAnchored("Top", UIAnchorSide.Top, Vector2.Zero);
        var card = top.AddCard("Banner", Vector2.Zero, SIZE, 30f);
        card.borderColor = UIPalette.Gold;
        card.borderWidth = 3f;
        card.shadow = true;
        var badge = card.node.AddCircle("Badge", new Vector2(-SIZE.X * 0.5f + 50f, 0f), 64f, UIPalette.Accent);
        badge.shadow = true;
        badge.node.AddIcon("Icon", UIIcon.Trophy, Vector2.Zero, 38f, Color32.White);
        float left = -SIZE.X * 0.5f + 96f;
        card.node.AddText("Caption", "Achievement unlocked", new Vector2(left, 16f), 19f, UIPalette.Accent, UITextAlign.Left, bold: true);
        var banner = panel.AddComponent<AchievementBanner>();
        banner.title = card.node.AddNumber("Title", "", new Vector2(left, -15f), 28f, UITextAlign.Left);
        banner.slide = card.node.AddSlide(HIDDEN, SHOWN);
        return banner;
    }
}
