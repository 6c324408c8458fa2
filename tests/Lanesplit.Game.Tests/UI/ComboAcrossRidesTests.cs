/*
 * Builds a combo with two staged overtakes at speed, crashes while it is showing and checks that
 * the next ride starts without it. PassThrough makes each overtake with a temporary trigger volume
 * around the bike. The two cases reach the next ride differently: by the restart button, or
 * through the main menu into a Daily Bonus ride.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.UI;

/// <summary>A combo on show when the ride ends never reaches the next ride's screen.</summary>
public class ComboAcrossRidesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_combo_on_show_at_a_crash_is_gone_when_the_next_ride_begins(bool dailyBonusNext)
    {
        using var s = new RideSession();
        s.Ride(EnvironmentLooks.SUBURB, RideModes.ENDLESS_ONE_WAY);
        // Setting the current and the maximum speed together makes the bike fast at once; the test
        // then only waits for it to pass 100.
        s.car.forwardSpeed = s.car.maxForwardSpeed = 1.5f;
        s.StepUntil(() => s.gm.CurrentSpeedPerKM > 100, 2f, "150 km/h");
        PassThrough(s);
        PassThrough(s);
        var combo = s.hud.comboOvertakesParent!;
        // Confirms that a combo of two is on its way in before the crash; without it the final
        // check would prove nothing.
        Assert.Equal((2, 1), (s.gm.comboOvertakes, combo.direction));

        s.CrashIntoTraffic();
        s.StepUntilShown(s.ui.panelGameOver, 4f, "the game-over screen");
        if (dailyBonusNext)
        {
            s.Click(GameOverScreenBuilder.MAIN_MENU_BUTTON);
            s.StepUntilShown(s.ui.panelHome, 6f, "the home screen");
            s.ui.StartRide(EnvironmentLooks.SUBURB, RideModes.DAILY_BONUS);
        }
        else s.Click(GameOverScreenBuilder.RESTART_BUTTON);
        s.StepUntil(() => s.gm.isGameStart, 10f, "the next ride's \"Go!!\"");

        Assert.Equal(0, s.gm.comboOvertakes);
        // Direction -1 with factor 0 is the display fully run back, not merely hidden.
        Assert.Equal((-1, 0f), (combo.direction, combo.factor));
    }

    // A close-overtake volume around the bike for one physics step, as a passing vehicle's.
    static void PassThrough(RideSession s)
    {
        var volume = new SceneNode("Overtake Volume") { tag = "OtherCar" };
        volume.position = s.car.node.position;
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 3f, 6f);
        box.isTrigger = true;
        // The steps let physics register the overlap. Switching the volume off and stepping again
        // ends it, so two calls count as two overtakes.
        s.game.Step(2);
        volume.SetActive(false);
        s.game.Step();
    }
}
