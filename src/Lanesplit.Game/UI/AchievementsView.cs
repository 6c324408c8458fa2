using System.Globalization;
using Lanesplit.Game.Achievements;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Shows which achievements are earned each time the screen opens: an earned tile wears a gold trophy
/// and a gold edge, a locked one a grey lock on a dimmed card.
/// </summary>
public sealed class AchievementsView : Behaviour
{
    static readonly Color32 LOCKED_CARD = UIPalette.MenuCard.Shade(0.7f);

    // The parts of each tile that change with its state, by row of the achievement table.
    public UISprite[] cards = [];
    public UISprite[] badges = [];
    public UISprite[] icons = [];
    public UILabel[] titles = [];
    public UILabel? earnedCount;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var manager = GameCentreManager.instance;
        int earned = 0;
        for (int i = 0; i < cards.Length; i++)
        {
            bool isEarned = manager != null && manager.IsAchieved(i);
            if (isEarned) earned++;
            Show(i, isEarned);
        }
        if (earnedCount != null)
            earnedCount.text = earned.ToString(CultureInfo.InvariantCulture) + " of " + cards.Length.ToString(CultureInfo.InvariantCulture) + " earned";
    }

    void Show(int row, bool isEarned)
    {
        cards[row].color = isEarned ? UIPalette.MenuCard : LOCKED_CARD;
        cards[row].borderColor = isEarned ? UIPalette.Gold : UIPalette.MenuCardEdge;
        badges[row].color = isEarned ? UIPalette.Accent : UIPalette.Locked.Shade(0.7f);
        icons[row].icon = isEarned ? UIIcon.Trophy : UIIcon.Lock;
        titles[row].color = isEarned ? UIPalette.Gold : Color32.White;
    }

    /// <summary>Whether the tile at this row shows as earned (for tests and tools).</summary>
    public bool ShowsEarned(int row) => icons[row].icon == UIIcon.Trophy;
}
