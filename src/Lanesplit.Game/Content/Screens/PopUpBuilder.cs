/*
 * Builds the hidden yes-or-no dialog over the other menus and returns its view. The message starts
 * empty and must be filled through popUpMessage before the dialog is shown. Yes is wired to
 * UpgradeCar, so another kind of question would need its own wiring.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The confirmation pop-up: a veil that takes every touch, the question, Yes and No.</summary>
public static class PopUpBuilder
{
    public const string PANEL_NAME = "Panel - PopUp";
    public const string YES_BUTTON = "Button - Yes";
    public const string NO_BUTTON = "Button - No";
    const int DEPTH = 40;

    public static PopUpView Build(SceneNode canvas)
    {
        var (view, card) = canvas.AddDialog<PopUpView>(PANEL_NAME, DEPTH, new Vector2(640f, 340f));
        // The card is 340 high, so y 170 is its top edge and the badge straddles it.
        card.AddCircle("Badge", new Vector2(0f, 170f), 100f, UIPalette.Accent).shadow = true;
        card.AddIcon("Icon", UIIcon.Coin, new Vector2(0f, 170f), 60f, Color32.White);
        view.popUpMessage = card.AddWrappedText("Message", new Vector2(0f, 40f), 36f, new Vector2(560f, 130f));
        // No is the default button, so a plain confirm does not spend anything.
        card.AddMenuButton(NO_BUTTON, new Vector2(-140f, -110f), new Vector2(230f, 86f), UIPalette.Danger, nameof(UIManager.HidePopUpPanel), "No", UIIcon.Close, isDefault: true);
        card.AddMenuButton(YES_BUTTON, new Vector2(140f, -110f), new Vector2(230f, 86f), UIPalette.Go, nameof(UIManager.UpgradeCar), "Yes", UIIcon.Check);
        view.node.SetActive(false);
        return view;
    }
}
