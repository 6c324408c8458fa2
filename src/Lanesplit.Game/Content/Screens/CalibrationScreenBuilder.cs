/*
 * Builds the calibration panel on its own depth and returns the CalibrationView through which its
 * changing parts are reached. Build lays out the card, and AddMeter, AddStart and AddBadge each
 * add one part to it and store the nodes or labels in the view. The parts share the card's centre
 * as their origin, so moving one means checking its neighbours above and below. The panel, the
 * count-down and the badge are left inactive, and the buttons name the UIManager operations they
 * call.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The tilt calibration screen over the options: how to hold, a live meter of the reading, the start
/// button that turns into a big count-down, the "Calibrated" badge and the reset button, dimmed until a
/// calibration has finished. Without a gamepad on the desktop it says the keys need none.
/// </summary>
public static class CalibrationScreenBuilder
{
    public const string PANEL_NAME = "Panel - Calibration";
    public const string START_BUTTON = "Button - StartCalibration";
    public const string RESET_BUTTON = "Button - ResetCalibration";
    public const string BACK_BUTTON = "Button - CalibrateBack";
    public const string NO_DEVICE_TEXT = "No gamepad found: the keys steer level and need no calibration.";
    const string NO_DEVICE_HINT = "Connect a gamepad to calibrate its stick.";
    const int DEPTH = 32;

    public static CalibrationView Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var view = panel.AddComponent<CalibrationView>();
        panel.AddBackdrop(UIPalette.ScreenTop);
        panel.AddScreenTitle("Calibration");
        panel.AddBackButton(BACK_BUTTON, nameof(UIManager.OnCalibrateBack)).node.AddComponent<UIDefaultButton>();
        var card = panel.AddMenuCard("Card", new Vector2(0f, -40f), new Vector2(820f, 540f)).node;
        card.AddText("Hint", "Hold the gamepad stick (or the device) where you ride straight,", new Vector2(0f, 215f), 28f, Color32.White);
        card.AddText("Hint2", "press Start and keep it there for three seconds.", new Vector2(0f, 175f), 28f, Color32.White);
        AddMeter(card, view);
        AddStart(card, view);
        AddBadge(card, view);
        var reset = card.AddMenuButton(RESET_BUTTON, new Vector2(0f, -160f), new Vector2(260f, 70f), UIPalette.Danger, nameof(UIManager.ResetCalibration), "Reset", UIIcon.Restart);
        view.resetCalibration = reset.GetComponent<UISprite>();
        reset.isEnabled = false;
        // Both lines hang under one node, so a single reference shows or hides the whole message.
        // Unlike the count-down and the badge, it is not switched off here.
        var note = card.AddChild("NoDevice");
        note.AddText("Text", NO_DEVICE_TEXT, new Vector2(0f, -218f), 24f, UIPalette.Accent, bold: true);
        note.AddText("Hint", NO_DEVICE_HINT, new Vector2(0f, -246f), 22f, UIPalette.Caption);
        view.noDevice = note;
        panel.SetActive(false);
        return view;
    }

    static void AddMeter(SceneNode card, CalibrationView view)
    {
        card.AddIcon("Left", UIIcon.ArrowLeft, new Vector2(-330f, 105f), 34f, UIPalette.Caption);
        card.AddIcon("Right", UIIcon.ArrowRight, new Vector2(330f, 105f), 34f, UIPalette.Caption);
        // The bar runs from -300 to 300 and starts at 0.5, the middle of its range, which matches
        // the centre mark at x = 0. The arrows at -330 and 330 stay 13 clear of its ends.
        view.reading = card.AddProgressBar("Reading", new Vector2(0f, 105f), new Vector2(600f, 18f), UIPalette.Music, 0.5f);
        card.AddSprite("Centre", new Vector2(0f, 105f), new Vector2(4f, 34f), Color32.White, 2f);
    }

    static void AddStart(SceneNode card, CalibrationView view)
    {
        view.startCalibration = card.AddMenuButton(START_BUTTON, new Vector2(0f, 10f), new Vector2(300f, 90f), UIPalette.Go,
            nameof(UIManager.OnStartCalibration), "Start", UIIcon.Play, isDefault: true).node;
        // The count-down takes the start button's place, so its node carries the same (0, 10)
        // offset. The ring and the number sit at zero inside it, and switching this one node hides
        // both.
        var countDown = card.AddChild("CountDown");
        countDown.localPosition = new Vector3(0f, 10f, 0f);
        countDown.AddCircle("Ring", Vector2.Zero, 130f, UIPalette.Card).borderWidth = 4f;
        view.countDown = countDown.AddNumber("Value", "3", Vector2.Zero, 80f);
        view.countDownParent = countDown;
        countDown.SetActive(false);
    }

    static void AddBadge(SceneNode card, CalibrationView view)
    {
        var badge = card.AddChild("Calibrated");
        // This height fits the check mark, -65 to -105, between the count-down ring, which ends at
        // -55, and the reset button, which starts at -125.
        badge.localPosition = new Vector3(0f, -85f, 0f);
        badge.AddIcon("Check", UIIcon.Check, new Vector2(-90f, 0f), 40f, UIPalette.Go);
        badge.AddText("Label", "Calibrated", new Vector2(-60f, 0f), 32f, UIPalette.Go, UITextAlign.Left, bold: true);
        view.calibrated = badge;
        badge.SetActive(false);
    }
}
