/*
 * Drives a booted game through a ride session, with clicks, keys and stepped frames, to test how
 * achievements are shown. The screen tests open the list from the home screen and compare its
 * labels and earned marks with the achievement table. The banner tests set counters or ride, wait
 * for the manager's next check, and follow which award the banner holds. Waits have a time limit,
 * so a banner that does not come fails the test.
 */
using Lanesplit.Game.Achievements;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.Achievements;

/// <summary>The achievements screen from the home screen, and the banner that announces an award.</summary>
public sealed class AchievementScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's session.
    /// </summary>
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    AchievementsView View => s.ui.panelAchievements!;

    [Fact]
    public void The_trophy_button_opens_all_25_with_their_names_and_needs_and_the_back_key_returns_home()
    {
        s.Click(HomeScreenBuilder.ACHIEVEMENTS_BUTTON);

        Assert.True(RideSession.IsShown(View.node));
        Assert.False(RideSession.IsShown(s.ui.panelHome));
        // Gathers the label texts into a set, so the check does not depend on their order or
        // layout.
        var texts = View.node.GetComponentsInChildren<UILabel>().Select(l => l.text).ToHashSet();
        foreach (var row in AchievementTable.All)
        {
            Assert.Contains(row.title, texts);
            Assert.Contains(row.needs, texts);
        }
        Assert.Equal("0 of 25 earned", View.earnedCount!.text);

        s.Tap(Key.Escape);
        Assert.False(RideSession.IsShown(View.node));
        Assert.True(RideSession.IsShown(s.ui.panelHome));
    }

    [Fact]
    public void Earned_achievements_show_as_earned_after_a_restart_and_the_rest_as_locked()
    {
        // Flags go into the store first and the restart follows, so the screen has to show what
        // was loaded at boot.
        s.game.store.SetInt(StoredKeys.SPEEDY_HERO, 1);
        s.game.store.SetInt(StoredKeys.UNLOCK_ALL_ENVIRONMENTS, 1);
        s.game.Restart();
        s.game.Step();

        s.Click(HomeScreenBuilder.ACHIEVEMENTS_BUTTON);

        for (int row = 0; row < AchievementTable.All.Count; row++)
        {
            bool earned = row == AchievementTable.RowOf(StoredKeys.SPEEDY_HERO) || row == AchievementTable.RowOf(StoredKeys.UNLOCK_ALL_ENVIRONMENTS);
            Assert.Equal(earned, View.ShowsEarned(row));
        }
        Assert.Equal("2 of 25 earned", View.earnedCount!.text);
        s.Click(AchievementsScreenBuilder.BACK_BUTTON);
        Assert.True(RideSession.IsShown(s.ui.panelHome));
    }

    [Fact]
    public void An_award_drops_the_banner_in_for_a_few_seconds_one_after_another()
    {
        var banner = s.game.engine.FindFirst<AchievementBanner>()!;
        // Both awards fall due in the same check, which forces the second to wait for the first
        // banner to leave.
        s.gm.isAllCarsUnlocked = s.gm.isAllEnvironmentsUnLocked = true;

        s.StepUntil(() => banner.shown != null, 2f, "the first banner");
        Assert.Equal(StoredKeys.UNLOCK_ALL_CARS, banner.shown!.key);
        Assert.Equal("Unlock All Bikes", banner.title!.text);
        // Stops 0.2 seconds short of the full showing time, when the first banner must still be
        // up.
        s.game.StepSeconds(AchievementBanner.SHOWN_SECONDS - 0.2f);
        Assert.Equal(StoredKeys.UNLOCK_ALL_CARS, banner.shown?.key);

        s.StepUntil(() => banner.shown?.key == StoredKeys.UNLOCK_ALL_ENVIRONMENTS, 2f, "the second banner");
        s.StepUntil(() => banner.shown == null, AchievementBanner.SHOWN_SECONDS + 0.5f, "the banner to go");
        // Three more seconds cover several further checks with both flags still set.
        s.game.StepSeconds(3f);
        Assert.Null(banner.shown); // the flags are earned once; nothing more to announce
    }

    [Fact]
    public void The_game_over_card_sends_a_shown_banner_away_and_holds_the_next_until_it_closes()
    {
        var banner = s.game.engine.FindFirst<AchievementBanner>()!;
        s.gm.isAllCarsUnlocked = s.gm.isAllEnvironmentsUnLocked = true;
        s.StepUntil(() => banner.shown != null, 2f, "the first banner");

        // Shows the card directly, without a ride; the second award is still waiting at this
        // point.
        s.ui.panelGameOver!.SetActive(true);
        s.game.Step();
        Assert.Null(banner.shown);
        // Twice the showing time is long enough for the waiting banner to have appeared if the
        // card did not hold it back.
        s.game.StepSeconds(AchievementBanner.SHOWN_SECONDS * 2f);
        Assert.Null(banner.shown);

        s.ui.panelGameOver.SetActive(false);
        s.StepUntil(() => banner.shown?.key == StoredKeys.UNLOCK_ALL_ENVIRONMENTS, 1f, "the held banner");
    }

    [Fact]
    public void A_ride_reaching_100_kmh_announces_the_speed_tier_in_the_ride()
    {
        var banner = s.game.engine.FindFirst<AchievementBanner>()!;
        s.Ride(1, 1);
        // Keeps a crash from ending the ride before the bike is fast enough.
        s.MakeBikeUntouchable();
        s.StepUntil(() => banner.shown != null, 30f, "the banner");
        // The award is due at 100, but up to a second passes before a check sees it, so the speed
        // may have climbed a little further.
        Assert.InRange(s.gm.CurrentSpeedPerKM, 100, 120);
        Assert.Equal(StoredKeys.SPEEDY_BEGGINER, banner.shown!.key);
        Assert.True(RideSession.IsShown(banner.node));
    }
}
