/*
 * Builds the game-over panel with a GameOverView on its root node, and returns that node rather
 * than the view. The card holds two alternative layouts, one from AddRideLayout and one from
 * AddDailyBonusLayout, while AddButtons puts the button row on the panel below the card. Each
 * helper stores the labels and nodes it makes in the view, so the figures can be filled in later
 * without searching the tree. As built, the ride layout is the active one and the badges are off,
 * all inside an inactive panel.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The game-over screen: a card with the ride's score and earnings over a table of what each scoring
/// category brought, badges for a new high score and a run-out clock, and Restart, Main Menu and Garage.
/// The Daily Bonus has a short layout of its own: the cash and the close overtakes.
/// </summary>
public static class GameOverScreenBuilder
{
    public const string PANEL_NAME = "Panel - GameOver";
    public const string RESTART_BUTTON = "Button - GameOverRestart";
    public const string MAIN_MENU_BUTTON = "Button - GameOverMainMenu";
    public const string GARAGE_BUTTON = "Button - GameOverGarage";
    public const string WATCH_BUTTON = "Button - GameOverWatch";
    const int DEPTH = 20;
    /// <summary>
    /// Relative to the card's centre: six rows run from 16 down to -184, and the last ends at -204,
    /// inside the card's lower edge at -250. A seventh row would reach -244.
    /// </summary>
    const float ROW_HEIGHT = 40f, FIRST_ROW = 16f;

    public static SceneNode Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var view = panel.AddComponent<GameOverView>();
        panel.AddVeil(200);
        var card = panel.AddMenuCard("Card", new Vector2(0f, 40f), new Vector2(760f, 500f), 36f).node;
        card.AddTitle("Game Over", 196f, 60f);
        view.otherModes = AddRideLayout(card, view);
        view.dailyRewardMode = AddDailyBonusLayout(card, view);
        AddButtons(panel, view);
        panel.SetActive(false);
        return panel;
    }

    static SceneNode AddRideLayout(SceneNode card, GameOverView view)
    {
        var layout = card.AddChild("OtherModes");
        // The captions and numbers below are placed from this box's centre, not the card's, so
        // moving the box carries them along.
        var totals = layout.AddSprite("Totals", new Vector2(0f, 114f), new Vector2(700f, 88f), new Color32(0, 0, 0, 70), 24f).node;
        totals.AddCaption("Score", new Vector2(-180f, 26f));
        view.totalScore = totals.AddNumber("Score", "0", new Vector2(-180f, -12f), 48f);
        totals.AddCaption("Earned", new Vector2(180f, 26f), color: UIPalette.Accent);
        totals.AddIcon("Coin", UIIcon.Coin, new Vector2(110f, -12f), 38f, UIPalette.Accent);
        // Left-aligned from 140, just past the coin's right edge at 129, so a longer amount grows
        // away from the coin instead of over it.
        view.totalMoney = totals.AddNumber("Money", "0", new Vector2(140f, -12f), 48f, UITextAlign.Left);
        layout.AddText("Head1", "Ride", new Vector2(-330f, FIRST_ROW + 38f), 22f, UIPalette.Caption, UITextAlign.Left, bold: true);
        // This column shows the labels kept in the view's Score fields, although its heading says
        // Count. Its x of 150 must match the one in AddRow, as must 330 for the coins.
        layout.AddText("Head2", "Count", new Vector2(150f, FIRST_ROW + 38f), 22f, UIPalette.Caption, UITextAlign.Right, bold: true);
        layout.AddText("Head3", "Coins", new Vector2(330f, FIRST_ROW + 38f), 22f, UIPalette.Caption, UITextAlign.Right, bold: true);
        (view.totalDistanceScore, view.totalDistanceMoney) = AddRow(layout, 0, "Distance (km)");
        (view.closeOvertakeScore, view.closeOvertakeMoney) = AddRow(layout, 1, "Close Overtakes");
        (view.above100KmScore, view.above100KmMoney) = AddRow(layout, 2, "Above 100 km/h");
        (view.oppositeDirectionScore, view.oppositeDirectionMoney) = AddRow(layout, 3, "Oncoming Side");
        (view.MissileLaunchedScore, view.MissileLaunchedMoney) = AddRow(layout, 4, "Missile Hits");
        (view.CombatAttackScore, view.CombatAttackMoney) = AddRow(layout, 5, "Riders Knocked Off");
        // The badges hang on the card, not on this layout, so switching the layout off does not
        // hide them.
        view.highScoreSprite = AddBadge(card, "HighScore", "New Best!", UIIcon.Trophy, UIPalette.Gold, -1f);
        view.timeUpSprite = AddBadge(card, "TimeUp", "Time Up!", UIIcon.Clock, UIPalette.Danger, 1f);
        return layout;
    }

    /// <summary>
    /// Returns the count label first and the coins label second, the order in which the callers
    /// unpack them. The node names repeat in every row, so these references are what tell the rows
    /// apart.
    /// </summary>
    static (UILabel, UILabel) AddRow(SceneNode layout, int index, string caption)
    {
        // Row 0 is at 16, row 1 at -24 and row 5 at -184. Even rows get a faint stripe as high as
        // the row step, so stripes and plain rows alternate without gaps.
        float y = FIRST_ROW - index * ROW_HEIGHT;
        if (index % 2 == 0) layout.AddSprite("Stripe", new Vector2(0f, y), new Vector2(700f, ROW_HEIGHT), new Color32(255, 255, 255, 14), 10f);
        layout.AddText("Row", caption, new Vector2(-330f, y), 26f, Color32.White, UITextAlign.Left);
        var score = layout.AddText("Score", "0", new Vector2(150f, y), 28f, Color32.White, UITextAlign.Right, bold: true);
        var money = layout.AddText("Money", "0", new Vector2(330f, y), 28f, UIPalette.Accent, UITextAlign.Right, bold: true);
        return (score, money);
    }

    /// <summary>A tilted ribbon at a top corner of the card.</summary>
    static SceneNode AddBadge(SceneNode card, string name, string text, UIIcon icon, Color32 color, float side)
    {
        var badge = card.AddSprite(name, new Vector2(side * 300f, 222f), new Vector2(230f, 64f), color, 32f);
        badge.shadow = true;
        badge.gradient = 0.3f;
        // The side is -1 for left and 1 for right. Negating it here tilts the two badges in
        // opposite directions, a mirror image about the card's middle.
        badge.node.localRotation = Platform.Core.MathEx.Euler(0f, 0f, -side * 10f);
        badge.node.AddIcon("Icon", icon, new Vector2(-80f, 0f), 38f, Color32.White);
        badge.node.AddNumber("Text", text, new Vector2(18f, 0f), 30f);
        badge.node.SetActive(false);
        return badge.node;
    }

    /// <summary>
    /// The short layout occupies the same area of the card as the ride layout, so only one of the
    /// two should be active at a time.
    /// </summary>
    static SceneNode AddDailyBonusLayout(SceneNode card, GameOverView view)
    {
        var layout = card.AddChild("DailyRewardMode");
        layout.AddCaption("Daily Bonus", new Vector2(0f, 150f), color: UIPalette.Accent);
        var cash = layout.AddSprite("Cash", new Vector2(0f, 60f), new Vector2(560f, 130f), new Color32(0, 0, 0, 70), 28f).node;
        cash.AddCaption("Cash Earned", new Vector2(0f, 40f));
        cash.AddIcon("Coin", UIIcon.Coin, new Vector2(-70f, -14f), 56f, UIPalette.Accent);
        // Left-aligned at -30, 12 past the coin's right edge at -42, so the amount grows to the
        // right.
        view.totalMoneyEarnedInDailyReward = cash.AddNumber("Value", "0", new Vector2(-30f, -14f), 64f, UITextAlign.Left);
        var overtakes = layout.AddSprite("Overtakes", new Vector2(0f, -100f), new Vector2(560f, 130f), new Color32(0, 0, 0, 70), 28f).node;
        overtakes.AddCaption("Close Overtakes", new Vector2(0f, 40f));
        view.totalCloseOvertakesInDailyReward = overtakes.AddNumber("Value", "0", new Vector2(0f, -14f), 64f);
        layout.SetActive(false);
        return layout;
    }

    static void AddButtons(SceneNode panel, GameOverView view)
    {
        var size = new Vector2(250f, 90f);
        // The row's centre and step are kept in the view as well as used below. Buttons 250 wide
        // at a step of 270 leave 20 between them, and their top edge at -245 clears the card,
        // which ends at -210 on the panel.
        view.buttonsCentre = new Vector2(0f, -290f);
        view.buttonStep = new Vector2(270f, 0f);
        // The buttons are created at zero because ButtonRow.Place sets their positions at the end.
        // Restart is kept in a field of its own as well as in the list.
        view.restartButton = panel.AddMenuButton(RESTART_BUTTON, Vector2.Zero, size, UIPalette.Accent, nameof(UIManager.OnRestart), "Restart", UIIcon.Restart, isDefault: true).node;
        view.buttons.Add(view.restartButton);
        view.buttons.Add(panel.AddMenuButton(MAIN_MENU_BUTTON, Vector2.Zero, size, UIPalette.Music, nameof(UIManager.OnMainMenu), "Menu", UIIcon.Home).node);
        view.buttons.Add(panel.AddMenuButton(GARAGE_BUTTON, Vector2.Zero, size, UIPalette.Go, nameof(UIManager.OnGarage), "Garage", UIIcon.Cart).node);
        view.buttons.Add(panel.AddMenuButton(WATCH_BUTTON, Vector2.Zero, size, UIPalette.Neutral, nameof(UIManager.OnWatch), "Watch", UIIcon.Play).node);
        // Must come after the last Add, since a button missing from the list would stay at the
        // panel's centre.
        ButtonRow.Place(view.buttons, view.buttonsCentre, view.buttonStep, centred: true);
    }
}
