using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The replays screen from the home screen: the best ride of each mode and place on the left, the last
/// ten rides on the right, each a row to click (or focus and confirm) to watch it, and the back button.
/// </summary>
public static class ReplaysScreenBuilder
{
    public const string PANEL_NAME = "Panel - Replays";
    public const string BACK_BUTTON = "Button - ReplaysBack";
    public const string BEST_PREFIX = "Button - BestReplay ";
    public const string LAST_PREFIX = "Button - LastReplay ";
    public const int ROWS = 10;
    static readonly Vector2 ROW = new(600f, 44f);
    const float COLUMN_X = 312f, TOP_ROW = 170f, STEP = 50f;

    public static ReplaysView Build(SceneNode main)
    {
        var panel = main.AddChild(PANEL_NAME);
        panel.AddScreenTitle("Replays");
        panel.AddBackButton(BACK_BUTTON, nameof(UIManager.OnReplaysBack));
        var view = panel.AddComponent<ReplaysView>();
        panel.AddText("Best", "Best of each mode and place", new Vector2(-COLUMN_X, TOP_ROW + 46f), 24f, UIPalette.Caption, bold: true);
        panel.AddText("Last", "Last ten rides", new Vector2(COLUMN_X, TOP_ROW + 46f), 24f, UIPalette.Caption, bold: true);
        view.empty = panel.AddText("Empty", "No rides yet: every ride you finish can be watched here.", new Vector2(0f, 0f), 26f, UIPalette.Caption);
        view.bestRows = Rows(panel, BEST_PREFIX, -COLUMN_X);
        view.lastRows = Rows(panel, LAST_PREFIX, COLUMN_X);
        panel.SetActive(false);
        return view;
    }

    static UIButton[] Rows(SceneNode panel, string prefix, float x)
    {
        var rows = new UIButton[ROWS];
        for (int i = 0; i < ROWS; i++)
        {
            rows[i] = panel.AddButton(prefix + i, new Vector2(x, TOP_ROW - i * STEP), ROW, UIPalette.MenuCard, "");
            var label = rows[i].node.GetComponentInChildren<UILabel>(includeInactive: true)!;
            label.size = new Vector2(ROW.X - 24f, ROW.Y);
            label.fontSize = 17f;
        }
        return rows;
    }
}
