using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The options screens' parts: a settings page over the options (backdrop, title, back button) and the
/// rows of their cards (an icon and caption on the left, a choice button or a switch on the right).
/// </summary>
static class OptionRows
{
    /// <summary>Over the options screen, below its pop-ups.</summary>
    const int PAGE_DEPTH = 31;

    public static T AddSettingsPage<T>(this SceneNode canvas, string name, string title, string backButton) where T : Component, new()
    {
        var panel = canvas.AddPanel(name, PAGE_DEPTH).node;
        var view = panel.AddComponent<T>();
        panel.AddBackdrop(UIPalette.ScreenTop);
        panel.AddScreenTitle(title);
        panel.AddBackButton(backButton, nameof(UIManager.OnSettingsPageBack)).node.AddComponent<UIDefaultButton>();
        return view;
    }

    public static void AddRowCaption(this SceneNode card, float left, float y, UIIcon icon, string caption, Color32 color)
    {
        card.AddIcon(caption + "Icon", icon, new Vector2(left + 20f, y), 40f, color);
        card.AddText(caption + "Label", caption, new Vector2(left + 56f, y), 32f, Color32.White, UITextAlign.Left, bold: true);
    }

    /// <summary>A row whose button (its right edge at <paramref name="right"/>) shows the current entry and steps to the next.</summary>
    public static UILabel AddChoiceRow(this SceneNode card, float left, float right, float y, UIIcon icon, string caption,
        string buttonName, string operation, float width = 200f)
    {
        card.AddRowCaption(left, y, icon, caption, UIPalette.Accent);
        var button = card.AddMenuButton(buttonName, new Vector2(right - width * 0.5f, y), new Vector2(width, 60f), UIPalette.Play, operation, "Auto");
        return button.node.FindDeep("Label")!.GetComponent<UILabel>()!;
    }

    public static UIToggle AddSwitchRow(this SceneNode card, float left, float right, float y, UIIcon icon, string caption,
        string toggleName, string operation, Color32 color)
    {
        card.AddRowCaption(left, y, icon, caption, color);
        var toggle = card.AddToggle(toggleName, new Vector2(right - 48f, y), UIPalette.Go, value: true);
        toggle.node.AddComponent<UIManagerCall>().operation = operation;
        return toggle;
    }
}
