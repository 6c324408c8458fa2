using System.Numerics;
using System.Reflection;
using Lanesplit.Game.Controls;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The info panel of the home screen: the game's version, its controls as the key map and the ride's
/// bindings give them (refreshed each time it shows, so a rebound key is listed as bound) and where the
/// settings are.
/// </summary>
public static class InfoPanelBuilder
{
    public const string PANEL_NAME = "Panel - Info";
    public const string CLOSE_BUTTON = "Button - InfoClose";
    const int DEPTH = 5;

    public static SceneNode Build(SceneNode main)
    {
        var panel = main.AddPanel(PANEL_NAME, DEPTH).node;
        panel.AddVeil(200);
        var card = panel.AddMenuCard("Card", new Vector2(0f, -10f), new Vector2(900f, 680f), 36f).node;
        card.AddTitle("Lanesplit", 290f, 56f);
        card.AddCaption("Version " + Version, new Vector2(0f, 246f));
        var view = panel.AddComponent<InfoView>();
        var list = KeyMap.Entries(RideBindingStore.current);
        for (int i = 0; i < list.Count; i++)
        {
            var (keys, action) = AddEntry(card, i);
            view.keyLabels.Add(keys);
            view.actionLabels.Add(action);
        }
        card.AddCaption(SETTINGS_LINE, new Vector2(0f, -218f));
        card.AddMenuButton(CLOSE_BUTTON, new Vector2(0f, -280f), new Vector2(230f, 72f), UIPalette.Go, nameof(UIManager.OnInfoClose), "OK", UIIcon.Check, isDefault: true);
        panel.SetActive(false);
        return panel;
    }

    public const string SETTINGS_LINE = "Keys and buttons, the window, comfort: Options → More settings";

    public static string Version =>
        typeof(InfoPanelBuilder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0";

    // The columns meet a little left of the middle: the longest keys and the longest action then both
    // stay inside the card.
    const float KEYS_RIGHT = -24f, ACTION_LEFT = 4f, ENTRY_FONT = 21f;

    static (UILabel keys, UILabel action) AddEntry(SceneNode card, int index)
    {
        float y = 206f - index * 28f;
        var keys = card.AddText("Keys", "", new Vector2(KEYS_RIGHT, y), ENTRY_FONT, UIPalette.Accent, UITextAlign.Right, bold: true);
        var action = card.AddText("Action", "", new Vector2(ACTION_LEFT, y), ENTRY_FONT, Color32.White, UITextAlign.Left);
        return (keys, action);
    }
}
