using System.Numerics;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The mode screen: five cards in a row, each a mode's button with its icon, name and (for the three
/// scored modes) the high score; the Daily Bonus card carries its timer. A Free Ride asks for the
/// traffic density on a panel over this screen.
/// </summary>
public static class ModeSelectionScreenBuilder
{
    public const string PANEL_NAME = "Panel - ModeSelection";
    /// <summary>Nine characters; the mode's name follows.</summary>
    public const string MODE_PREFIX = "Button - ";
    public const string BACK_BUTTON = "Button - ModeBack";
    static readonly Vector2 cardSize = new(220f, 330f);
    const float GAP = 236f;

    public static SceneNode Build(SceneNode main, UIManager manager)
    {
        var modes = main.AddChild(PANEL_NAME);
        var view = modes.AddComponent<ModeSelectionView>();
        modes.AddScreenTitle("Choose a Mode");
        modes.AddBackButton(BACK_BUTTON, nameof(UIManager.OnModeBack));
        view.endlessOneWayHighScore = AddMode(modes, 0, "OneWay", "Endless", "One Way", UIIcon.ArrowUp, UIPalette.Go, isDefault: true);
        view.endlessTwoWayHighScore = AddMode(modes, 1, "TwoWay", "Endless", "Two Way", UIIcon.Steering, UIPalette.Music);
        view.timeTrialHighScore = AddMode(modes, 2, "TimeTrial", "Time", "Trial", UIIcon.Clock, UIPalette.Accent);
        AddMode(modes, 3, "FreeRide", "Free", "Ride", UIIcon.Chart, Color32.Hex(0x7b5cff));
        AddDailyBonus(modes, AddModeButton(modes, 4, "DailyReward", "Daily", "Bonus", UIIcon.Gift, UIPalette.Danger));
        manager.panelTrafficDencity = TrafficDensityPanelBuilder.Build(modes);
        modes.SetActive(false);
        return modes;
    }

    static float X(int index) => (index - 2) * GAP;

    /// <summary>A mode card; the three scored modes show their best under the name.</summary>
    static UILabel? AddMode(SceneNode modes, int index, string tail, string line1, string line2, UIIcon icon, Color32 color, bool isDefault = false)
    {
        var card = AddModeButton(modes, index, tail, line1, line2, icon, color, isDefault);
        if (index > 2) return null;
        card.AddCaption("Best", new Vector2(0f, -88f), color: UIPalette.Caption);
        return card.AddNumber("HighScore", "0", new Vector2(0f, -122f), 36f);
    }

    static SceneNode AddModeButton(SceneNode modes, int index, string tail, string line1, string line2, UIIcon icon, Color32 color, bool isDefault = false)
    {
        var button = modes.AddMenuButton(MODE_PREFIX + tail, new Vector2(X(index), -30f), cardSize, UIPalette.MenuCard, nameof(UIManager.OnModeSelection), isDefault: isDefault);
        var face = button.GetComponent<UISprite>()!;
        face.cornerRadius = 30f;
        face.borderWidth = 3f;
        face.borderColor = color;
        var card = button.node;
        card.AddCircle("Badge", new Vector2(0f, 92f), 104f, color).shadow = true;
        card.AddIcon("Icon", icon, new Vector2(0f, 92f), 58f, Color32.White);
        card.AddNumber("Line1", line1, new Vector2(0f, 6f), 32f);
        card.AddNumber("Line2", line2, new Vector2(0f, -32f), 32f);
        return card;
    }

    /// <summary>While the Daily Bonus waits, its card shows the time left instead of being playable.</summary>
    static void AddDailyBonus(SceneNode modes, SceneNode card)
    {
        var view = card.AddComponent<DailyRewardView>();
        view.dailyBonusButton = card.GetComponent<UIButton>();
        var timer = card.AddChild("Timer");
        var pill = timer.AddSprite("Pill", new Vector2(0f, -126f), new Vector2(190f, 54f), new Color32(0, 0, 0, 120), 28f);
        pill.node.AddIcon("Clock", UIIcon.Clock, new Vector2(-72f, 0f), 30f, UIPalette.Accent);
        view.hours = pill.node.AddNumber("Hours", "11", new Vector2(-28f, 0f), 30f);
        pill.node.AddNumber("Colon1", ":", new Vector2(-2f, 2f), 30f);
        view.minutes = pill.node.AddNumber("Minutes", "59", new Vector2(24f, 0f), 30f);
        pill.node.AddNumber("Colon2", ":", new Vector2(50f, 2f), 30f);
        view.seconds = pill.node.AddNumber("Seconds", "60", new Vector2(76f, 0f), 30f);
        view.timer = timer;
        card.AddCaption("50 a close overtake", new Vector2(0f, -80f), color: UIPalette.Accent);
        timer.SetActive(false);
    }
}
