using System.Numerics;
using System.Reflection;
using System.Text;
using Lanesplit.Game.Controls;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The info panel of the home screen: the game's version and its controls, listed from the key map
/// itself, so the list stays true as keys are added.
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
        var list = KeyMap.Entries;
        for (int i = 0; i < list.Count; i++) AddEntry(card, i, list[i]);
        card.AddMenuButton(CLOSE_BUTTON, new Vector2(0f, -275f), new Vector2(230f, 80f), UIPalette.Go, nameof(UIManager.OnInfoClose), "OK", UIIcon.Check, isDefault: true);
        panel.SetActive(false);
        return panel;
    }

    public static string Version =>
        typeof(InfoPanelBuilder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0";

    // The columns meet a little left of the middle: the longest keys and the longest action then both
    // stay inside the card.
    const float KEYS_RIGHT = -24f, ACTION_LEFT = 4f, ENTRY_FONT = 21f;

    static void AddEntry(SceneNode card, int index, KeyMap.Entry entry)
    {
        float y = 206f - index * 31f;
        card.AddText("Keys", KeysText(entry), new Vector2(KEYS_RIGHT, y), ENTRY_FONT, UIPalette.Accent, UITextAlign.Right, bold: true);
        card.AddText("Action", entry.action, new Vector2(ACTION_LEFT, y), ENTRY_FONT, Color32.White, UITextAlign.Left);
    }

    static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    public static string KeysText(KeyMap.Entry entry)
    {
        var text = new StringBuilder();
        bool allArrows = Arrows.All(entry.keys.Contains); // four names would not fit the column
        if (allArrows) text.Append("Arrows");
        foreach (var key in entry.keys)
        {
            if (allArrows && Arrows.Contains(key)) continue;
            if (text.Length > 0) text.Append(" / ");
            text.Append(KeyMap.NameOf(key));
        }
        if (entry.pad.Length > 0) text.Append("  (pad ").Append(entry.pad).Append(')');
        return text.ToString();
    }
}
