/*
 * Builds the home panel from a tilted road, a title block, Play, a row of round buttons and a
 * fold-out social menu. Build adds these parts in turn and returns the panel still active. Buttons
 * are given the names of UIManager methods as their operations, so the manager does the work when
 * they are pressed. The one thing stored outside the panel is the tween from AddSocial, which goes
 * into manager.socialMenu so that the manager can unfold the links.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The home screen: the title over a stretch of night road, a big Play, a row of round buttons (options,
/// achievements, rate, info) and the social button at the bottom-left whose three links fold out above it.
/// </summary>
public static class HomeScreenBuilder
{
    public const string PANEL_NAME = "Panel - Home";
    public const string PLAY_BUTTON = "Button - Play";
    public const string OPTIONS_BUTTON = "Button - Options";
    public const string SOCIAL_BUTTON = "Button - Social";
    public const string FACEBOOK_BUTTON = "Button - Facebook";
    public const string TWITTER_BUTTON = "Button - Twitter";
    public const string EMAIL_BUTTON = "Button - Email";
    public const string REPLAYS_BUTTON = "Button - Replays";
    public const string RATE_BUTTON = "Button - Rate";
    public const string ACHIEVEMENTS_BUTTON = "Button - Achievements";
    public const string INFO_BUTTON = "Button - Info";

    public static SceneNode Build(SceneNode main, UIManager manager)
    {
        var home = main.AddChild(PANEL_NAME);
        AddRoad(home);
        AddTitle(home);
        home.AddMenuButton(PLAY_BUTTON, new Vector2(0f, -20f), new Vector2(380f, 120f), UIPalette.Go, nameof(UIManager.OnPlay), "Play", UIIcon.Play, isDefault: true);
        AddRow(home);
        manager.socialMenu = AddSocial(home);
        return home;
    }

    static void AddRoad(SceneNode home)
    {
        var road = home.AddSprite("Road", new Vector2(0f, -375f), new Vector2(MenuKit.FullScreen.X, 190f), new Color32(30, 34, 52), 0f);
        // The dashes and edge lines are children of the road, so they tilt with it. The left end
        // rises: below Options, at x = -300, the road's top is near -253, while the button ends at
        // -178 - 46 = -224.
        road.node.localRotation = MathEx.Euler(0f, 0f, -5f); // its edge stays under the captions of the row above
        // Thirteen dashes with gaps as long as themselves cover -1375 to 1375; a wider screen
        // would need more of them.
        for (int i = -6; i <= 6; i++)
            road.node.AddSprite("Dash", new Vector2(i * 220f, 0f), new Vector2(110f, 12f), new Color32(255, 210, 90, 200), 6f);
        // Placed at 88 and 6 thick, the line ends at 91, inside the road's half height of 95.
        road.node.AddSprite("EdgeTop", new Vector2(0f, 88f), new Vector2(MenuKit.FullScreen.X, 6f), new Color32(255, 255, 255, 120), 0f);
        road.node.AddSprite("EdgeBottom", new Vector2(0f, -88f), new Vector2(MenuKit.FullScreen.X, 6f), new Color32(255, 255, 255, 120), 0f);
    }

    static void AddTitle(SceneNode home)
    {
        home.AddTitle("Lanesplit", 205f, 132f);
        home.AddSprite("Underline", new Vector2(0f, 118f), new Vector2(260f, 10f), UIPalette.Accent, 5f);
        home.AddLabel("Tagline", "Split the lanes. Beat the traffic.", new Vector2(0f, 80f), 30f, UIPalette.Caption);
    }

    static void AddRow(SceneNode home)
    {
        // Five places, GAP apart, are centred on x = 0, from -300 to 300. An even number of
        // buttons would need half steps, such as -2.5 to 2.5 for six.
        const float Y = -178f, D = 92f, GAP = 150f;
        home.AddRoundButton(OPTIONS_BUTTON, new Vector2(-2f * GAP, Y), D, UIPalette.Music, UIIcon.Gear, nameof(UIManager.OnOptions), "Options");
        home.AddRoundButton(ACHIEVEMENTS_BUTTON, new Vector2(-1f * GAP, Y), D, UIPalette.Accent, UIIcon.Trophy, nameof(UIManager.OnAchivements), "Awards");
        home.AddRoundButton(REPLAYS_BUTTON, new Vector2(0f, Y), D, UIPalette.Go, UIIcon.Play, nameof(UIManager.OnReplays), "Replays");
        home.AddRoundButton(RATE_BUTTON, new Vector2(1f * GAP, Y), D, UIPalette.Danger, UIIcon.Star, nameof(UIManager.OnRate), "Rate");
        home.AddRoundButton(INFO_BUTTON, new Vector2(2f * GAP, Y), D, UIPalette.Neutral, UIIcon.Info, nameof(UIManager.OnInfo), "Info");
    }

    /// <summary>The social button and its links, which grow out of it (the tween's forward play).</summary>
    static TweenScale AddSocial(SceneNode home)
    {
        // The 46 is half the social button's diameter, so its circle stays EDGE from the left and
        // bottom of the screen.
        var corner = home.AddAnchored("Social", UIAnchorSide.BottomLeft, new Vector2(MenuKit.EDGE + 46f, MenuKit.EDGE + 46f));
        // This node's origin is the middle of the social button, so scaling it in y draws the
        // links down into that button.
        var links = corner.AddChild("Links");
        // Reaches from 50 to 350, just clear of the social button's top at 46; the links at 110,
        // 205 and 300 lie within it.
        var card = links.AddMenuCard("Card", new Vector2(0f, 200f), new Vector2(96f, 300f), 48f);
        card.color = UIPalette.MenuCard.WithAlpha(235);
        links.AddRoundButton(FACEBOOK_BUTTON, new Vector2(0f, 300f), 72f, Color32.Hex(0x3b5bdb), UIIcon.Globe, nameof(UIManager.OnFacebook));
        links.AddRoundButton(TWITTER_BUTTON, new Vector2(0f, 205f), 72f, Color32.Hex(0x1c9be6), UIIcon.Chat, nameof(UIManager.OnTwitter));
        links.AddRoundButton(EMAIL_BUTTON, new Vector2(0f, 110f), 72f, UIPalette.Go, UIIcon.Mail, nameof(UIManager.OnEmail));
        var fold = links.AddComponent<TweenScale>();
        fold.from = new Vector3(1f, 0.01f, 1f);
        fold.to = Vector3.One;
        fold.duration = 0.25f;
        // Sets the folded pose by hand, so the links are shut before the tween first plays. At
        // 0.01 the top link's 300 becomes 3, behind the social button's middle.
        links.localScale = fold.from;
        // A child of the corner, not of the links, so it keeps its size while they fold.
        corner.AddRoundButton(SOCIAL_BUTTON, Vector2.Zero, 92f, Color32.Hex(0x7b5cff), UIIcon.Share, nameof(UIManager.OnSocial));
        return fold;
    }
}
