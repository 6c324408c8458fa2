/*
 * Builds the page for rebinding ride controls once and leaves it hidden. Build makes the page and
 * its card, then AddRow adds the buttons for each action and hands them to the KeyBindingsView.
 * Clicks on the slots and on the reset reach the UI manager by operation name, while the view
 * keeps references to the parts whose text or colour can change.
 */
using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The "Keys and buttons" page: one row per ride action with its two keys and its pad button, each a
/// button that listens for a new one; a status line and the reset to the defaults under them.
/// </summary>
public static class KeysScreenBuilder
{
    public const string PANEL_NAME = "Panel - KeysAndButtons";
    public const string BACK_BUTTON = "Button - KeysBack";
    public const string RESET_BUTTON = "Button - ResetKeys";
    const float ROW_TOP = 155f, ROW_STEP = 46f, ACTION_X = -500f;
    /// <summary>
    /// One x per slot, in the same order as SlotTitles. AddRow indexes it up to RideBindings.SLOTS,
    /// so a further slot needs an entry here or the build throws.
    /// </summary>
    static readonly float[] SlotX = [-40f, 190f, 420f];
    static readonly string[] SlotTitles = ["Key", "Other key", "Pad"];
    static readonly Vector2 SlotSize = new(210f, 40f);

    /// <summary>"Button - Key SteerLeft 0": the slot button of an action.</summary>
    public static string SlotButton(RideAction action, int slot) => $"Button - Key {action} {slot}";

    public static KeyBindingsView Build(SceneNode canvas)
    {
        var view = canvas.AddSettingsPage<KeyBindingsView>(PANEL_NAME, "Keys and buttons", BACK_BUTTON);
        var card = view.node.AddMenuCard("Card", new Vector2(0f, -30f), new Vector2(1160f, 540f)).node;
        card.AddText("ActionTitle", "Action", new Vector2(ACTION_X, 210f), 26f, UIPalette.Caption, UITextAlign.Left, bold: true);
        for (int s = 0; s < SlotTitles.Length; s++)
            card.AddText(SlotTitles[s] + "Title", SlotTitles[s], new Vector2(SlotX[s], 210f), 26f, UIPalette.Caption, bold: true);
        (view.keyColor, view.padColor, view.listeningColor) = (UIPalette.Play, UIPalette.Music, UIPalette.Go);
        // The view's colours must be set before this loop, because AddRow reads them back from the
        // view.
        foreach (var action in RideActions.All) AddRow(card, view, action);
        view.status = card.AddText("Status", KeyBindingsView.READY, new Vector2(ACTION_X, -222f), 24f, UIPalette.Accent, UITextAlign.Left, bold: true);
        card.AddMenuButton(RESET_BUTTON, new Vector2(410f, -222f), new Vector2(280f, 56f), UIPalette.Neutral,
            nameof(UIManager.OnResetBindings), "Reset to defaults", UIIcon.Restart);
        view.node.SetActive(false);
        return view;
    }

    static void AddRow(SceneNode card, KeyBindingsView view, RideAction action)
    {
        // The row follows the action's numeric value, not its place in RideActions.All: value 0
        // sits at 155, value 3 at 17. A value of 8 would land at -213, on top of the status line.
        float y = ROW_TOP - (int)action * ROW_STEP;
        card.AddText(action + "Label", RideActions.NameOf(action), new Vector2(ACTION_X, y), 28f, Color32.White, UITextAlign.Left, bold: true);
        for (int s = 0; s < RideBindings.SLOTS; s++)
        {
            var color = s == RideBindings.PAD_SLOT ? view.padColor : view.keyColor;
            var button = card.AddMenuButton(SlotButton(action, s), new Vector2(SlotX[s], y), SlotSize, color, nameof(UIManager.OnBindingSlot), "–");
            // The three lists grow together, so one index means the same slot in each: slot s of
            // the nth action added is at n * SLOTS + s.
            view.slotButtons.Add(button);
            view.slotLabels.Add(button.node.FindDeep("Label")!.GetComponent<UILabel>()!);
            view.slotFaces.Add(button.GetComponent<UISprite>()!);
        }
    }
}
