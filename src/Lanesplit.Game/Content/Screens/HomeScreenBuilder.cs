using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The home screen until the full menus land: the title, a big "Ride" button, the music and sound
/// switches and the player's money, over a night-blue backdrop crossed by a stretch of road.
/// </summary>
public static class HomeScreenBuilder
{
    public const string PANEL_NAME = "Panel - Home";
    public const string RIDE_BUTTON = "Button - Ride";
    public const string MUSIC_TOGGLE = "Toggle - Music";
    public const string SOUND_TOGGLE = "Toggle - Sound";

    /// <summary>Large enough to cover the canvas of any window shape.</summary>
    static readonly Vector2 backdrop = new(3200f, 1800f);

    public static SceneNode Build(SceneNode parent, UIManager manager)
    {
        var home = parent.AddPanel(PANEL_NAME).node;
        var view = home.AddComponent<HomeView>();
        AddBackdrop(home);
        AddTitle(home);
        view.rideButton = home.AddButton(RIDE_BUTTON, new Vector2(0f, -30f), new Vector2(360f, 116f), UIPalette.Go, "Ride", UIIcon.Play);
        AddSwitches(home, view);
        manager.totalMoney = AddMoney(home);
        return home;
    }

    static void AddBackdrop(SceneNode home)
    {
        var sky = home.AddSprite("Backdrop", Vector2.Zero, backdrop, UIPalette.ScreenTop, 0f);
        sky.gradient = 0.6f;
        sky.hitArea = true; // nothing below the home screen takes touches
        var road = home.AddSprite("Road", new Vector2(0f, -300f), new Vector2(backdrop.X, 190f), new Color32(30, 34, 52), 0f);
        road.node.localRotation = MathEx.Euler(0f, 0f, -8f);
        for (int i = -6; i <= 6; i++)
            road.node.AddSprite("Dash", new Vector2(i * 220f, 0f), new Vector2(110f, 12f), new Color32(255, 210, 90, 200), 6f);
        road.node.AddSprite("EdgeTop", new Vector2(0f, 88f), new Vector2(backdrop.X, 6f), new Color32(255, 255, 255, 120), 0f);
        road.node.AddSprite("EdgeBottom", new Vector2(0f, -88f), new Vector2(backdrop.X, 6f), new Color32(255, 255, 255, 120), 0f);
    }

    static void AddTitle(SceneNode home)
    {
        var title = home.AddLabel("Title", "Lanesplit", new Vector2(0f, 200f), 132f, Color32.White, bold: true);
        title.effect = UILabelEffect.Shadow;
        title.effectColor = new Color32(0, 0, 0, 150);
        home.AddSprite("Underline", new Vector2(0f, 112f), new Vector2(260f, 10f), UIPalette.Accent, 5f);
        home.AddLabel("Tagline", "Split the lanes. Beat the traffic.", new Vector2(0f, 72f), 30f, UIPalette.Caption);
    }

    static void AddSwitches(SceneNode home, HomeView view)
    {
        var card = home.AddCard("Switches", new Vector2(0f, -190f), new Vector2(600f, 92f), 46f);
        card.color = UIPalette.Card.WithAlpha(230);
        view.musicToggle = AddSwitch(card.node, MUSIC_TOGGLE, UIIcon.Music, "Music", -150f);
        view.soundToggle = AddSwitch(card.node, SOUND_TOGGLE, UIIcon.Sound, "Sound", 150f);
    }

    static UIToggle AddSwitch(SceneNode card, string name, UIIcon icon, string caption, float x)
    {
        card.AddIcon(caption + "Icon", icon, new Vector2(x - 100f, 0f), 36f, Color32.White);
        var label = card.AddLabel(caption + "Label", caption, new Vector2(x - 74f, 0f), 30f, Color32.White, bold: true);
        label.alignment = UITextAlign.Left;
        return card.AddToggle(name, new Vector2(x + 84f, 0f), UIPalette.Go, value: true);
    }

    static UILabel AddMoney(SceneNode home)
    {
        var corner = home.AddAnchored("Money", UIAnchorSide.TopRight, new Vector2(-28f, -28f));
        var pill = corner.AddCard("Card", new Vector2(-130f, -36f), new Vector2(260f, 72f), 36f).node;
        pill.AddIcon("Coin", UIIcon.Coin, new Vector2(-92f, 0f), 44f, UIPalette.Accent);
        var money = pill.AddNumber("Value", "0", new Vector2(100f, 0f), 42f, UITextAlign.Right);
        return money;
    }
}
