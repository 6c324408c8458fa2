/*
 * Builds the pause panel once, hidden, and returns its node; the PauseView on it keeps the buttons
 * and the numbers that place them. The buttons are created first and then set in a column by
 * ButtonRow.Place, so their order in the view's list is their order on the card.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The pause screen over the frozen ride: a card with Continue, Restart (not in the Daily Bonus), Main Menu and Options.</summary>
public static class PauseScreenBuilder
{
    public const string PANEL_NAME = "Panel - Pause";
    public const string CONTINUE_BUTTON = "Button - Continue";
    public const string RESTART_BUTTON = "Button - PauseRestart";
    public const string MAIN_MENU_BUTTON = "Button - PauseMainMenu";
    public const string OPTIONS_BUTTON = "Button - PauseOptions";
    const int DEPTH = 20;

    public static SceneNode Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var view = panel.AddComponent<PauseView>();
        panel.AddVeil();
        var card = panel.AddMenuCard("Card", new Vector2(0f, -10f), new Vector2(520f, 540f), 36f).node;
        card.AddTitle("Paused", 200f, 60f);
        var size = new Vector2(400f, 80f);
        view.first = new Vector2(0f, 80f);
        // Buttons are 80 high, so a step of 96 leaves gaps of 16. Four of them stand at y 80, -16,
        // -112 and -208; the last ends at -248, inside the card's lower edge at -270.
        view.step = new Vector2(0f, -96f);
        view.buttons.Add(card.AddMenuButton(CONTINUE_BUTTON, view.first, size, UIPalette.Go, nameof(UIManager.OnContinue), "Continue", UIIcon.Play, isDefault: true).node);
        // Created at zero because Place sets the position below. It is also kept by itself, so it
        // can be told apart from the rest of the list.
        view.restartButton = card.AddMenuButton(RESTART_BUTTON, Vector2.Zero, size, UIPalette.Accent, nameof(UIManager.OnRestart), "Restart", UIIcon.Restart).node;
        view.buttons.Add(view.restartButton);
        view.buttons.Add(card.AddMenuButton(MAIN_MENU_BUTTON, Vector2.Zero, size, UIPalette.Music, nameof(UIManager.OnMainMenu), "Main Menu", UIIcon.Home).node);
        view.buttons.Add(card.AddMenuButton(OPTIONS_BUTTON, Vector2.Zero, size, UIPalette.Neutral, nameof(UIManager.OnPauseOptions), "Options", UIIcon.Gear).node);
        ButtonRow.Place(view.buttons, view.first, view.step, centred: false);
        panel.SetActive(false);
        return panel;
    }
}
