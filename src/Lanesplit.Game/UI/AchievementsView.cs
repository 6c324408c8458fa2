using System.Globalization;
using Lanesplit.Game.Achievements;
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
    /// <summary>The colours of a tile in one state: card, edge, badge and title.</summary>
    public readonly record struct TileLook(Color32 card, Color32 edge, Color32 badge, Color32 title);

    public TileLook earnedLook;
    public TileLook lockedLook;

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
        var look = isEarned ? earnedLook : lockedLook;
        cards[row].color = look.card;
        cards[row].borderColor = look.edge;
        badges[row].color = look.badge;
        icons[row].icon = isEarned ? UIIcon.Trophy : UIIcon.Lock;
        titles[row].color = look.title;
    }

    /// <summary>Whether the tile at this row shows as earned (for tests and tools).</summary>
    public bool ShowsEarned(int row) => icons[row].icon == UIIcon.Trophy;
}
