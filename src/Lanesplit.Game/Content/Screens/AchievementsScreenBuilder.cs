/*
 * Builds the achievements panel under the given node and returns the AchievementsView that holds
 * its parts. Build sets the two looks and sizes the view's arrays first, because AddTile then
 * stores each tile's card, badge, icon and title into them by table index. Slot i of those arrays
 * therefore belongs to row i of AchievementTable.All. No earned state is read here: every tile
 * starts with the lock icon, and the panel is left inactive.
 */
using System.Numerics;
using Lanesplit.Game.Achievements;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The achievements screen: all twenty-five in the order of their families, four to a row, each a tile
/// with its name, what it needs and a trophy once earned (a lock until then), a count at the top and
/// the back button.
/// </summary>
public static class AchievementsScreenBuilder
{
    public const string PANEL_NAME = "Panel - Achievements";
    public const string BACK_BUTTON = "Button - AchievementsBack";
    const int COLUMNS = 4;
    static readonly Vector2 TILE = new(306f, 70f);
    /// <summary>The longest title, "Speedy Overtake Beginner", fits beside the badge at this size.</summary>
    const float TITLE_FONT = 18f;
    const float GAP = 8f, TOP_ROW = 190f;

    public static AchievementsView Build(SceneNode main)
    {
        var panel = main.AddChild(PANEL_NAME);
        panel.AddScreenTitle("Achievements");
        panel.AddBackButton(BACK_BUTTON, nameof(UIManager.OnAchievementsBack));
        var view = panel.AddComponent<AchievementsView>();
        view.earnedLook = new(UIPalette.MenuCard, UIPalette.Gold, UIPalette.Accent, UIPalette.Gold);
        view.lockedLook = new(UIPalette.MenuCard.Shade(0.7f), UIPalette.MenuCardEdge, UIPalette.Locked.Shade(0.7f), Color32.White);
        view.earnedCount = panel.AddText("Earned", "", new Vector2(0f, 248f), 26f, UIPalette.Caption, bold: true);
        var rows = AchievementTable.All;
        view.cards = new UISprite[rows.Count];
        view.badges = new UISprite[rows.Count];
        view.icons = new UISprite[rows.Count];
        view.titles = new UILabel[rows.Count];
        for (int i = 0; i < rows.Count; i++) AddTile(panel, view, i, rows[i]);
        panel.SetActive(false);
        return view;
    }

    static void AddTile(SceneNode panel, AchievementsView view, int index, Achievement row)
    {
        int column = index % COLUMNS, line = index / COLUMNS;
        int inLine = Math.Min(COLUMNS, AchievementTable.All.Count - line * COLUMNS);
        var at = new Vector2((column - (inLine - 1) * 0.5f) * (TILE.X + GAP), TOP_ROW - line * (TILE.Y + GAP));
        var card = view.cards[index] = panel.AddMenuCard("Tile " + row.key, at, TILE, 18f);
        var badge = view.badges[index] = card.node.AddCircle("Badge", new Vector2(-TILE.X * 0.5f + 32f, 0f), 46f, UIPalette.Locked);
        view.icons[index] = badge.node.AddIcon("Icon", UIIcon.Lock, Vector2.Zero, 26f, Color32.White);
        // Measured from the tile's centre: the text starts at -89, 9 past the badge's right edge
        // at -98, and ends at 145, 8 inside the tile.
        float textLeft = -TILE.X * 0.5f + 64f, textWidth = TILE.X - 72f;
        var title = view.titles[index] = card.node.AddText("Title", row.title, new Vector2(textLeft, 16f), TITLE_FONT, Color32.White, UITextAlign.Left, bold: true);
        title.size = new Vector2(textWidth, 24f);
        title.pivot = new Vector2(0f, 0.5f);
        var needs = card.node.AddText("Needs", row.needs, new Vector2(textLeft, -13f), 15f, UIPalette.Caption, UITextAlign.Left);
        needs.size = new Vector2(textWidth, 36f);
        needs.pivot = new Vector2(0f, 0.5f);
        needs.wrap = true;
    }
}
