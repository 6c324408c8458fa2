using System.Collections;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

// Close overtakes: a traffic vehicle's trigger volume passed through above 100 km/h. A pass counts when
// the bike leaves the volume, so the vehicle it crashes into (whose volume it enters a moment before the
// body) scores nothing; a volume the bike is still inside when the ride ends otherwise counts as passed.
// The n-th overtake of a combo is worth n × 100; a combo lasts while overtakes follow each other less
// than 4 s apart. In the Daily Bonus every trigger volume pays 50 points and 50 coins, without combos.
public sealed partial class PlayerCarController : ITriggerEnter, ITriggerExit
{
    const int CLOSE_OVERTAKE_KMH = 100;

    [NotCloned] Routine? comboRoutine;
    /// <summary>The volumes the bike is inside, each with the vehicle it belongs to.</summary>
    [NotCloned] readonly List<(Collider volume, SceneNode vehicle)> passes = new(8);
    /// <summary>Where across the road the vehicle of the last close overtake was.</summary>
    [NotCloned] float passedX;

    static readonly WaitForSeconds comboTime = new(4f);

    static IRideDisplay? display => GameServices.rideDisplay;

    public void OnTriggerEnter(Collider other)
    {
        if (!game.isCounting || !IsCloseOvertakeVolume(other)) return;
        passes.Add((other, other.attachedRigidbody?.node ?? other.node));
    }

    public void OnTriggerExit(Collider other)
    {
        for (int i = 0; i < passes.Count; i++)
        {
            if (passes[i].volume != other) continue;
            passes.RemoveAt(i);
            CountPass(other);
            return;
        }
    }

    bool IsCloseOvertakeVolume(Collider volume) => game.currentMode switch
    {
        RideModes.ENDLESS_ONE_WAY or RideModes.ENDLESS_TWO_WAY or RideModes.TIME_TRIAL => volume.node.CompareTag("OtherCar"),
        RideModes.DAILY_BONUS => true,
        _ => false,
    };

    void CountPass(Collider volume)
    {
        if (game.CurrentSpeedPerKM <= CLOSE_OVERTAKE_KMH) return;
        passedX = volume.node.position.X;
        if (game.currentMode == RideModes.DAILY_BONUS) CloseOvertakeInDailyBonusMode();
        else CloseOvertake();
    }

    /// <summary>The bike ran into this vehicle: passing it no longer counts.</summary>
    void DropPassesOf(SceneNode vehicle)
    {
        for (int i = passes.Count - 1; i >= 0; i--)
            if (passes[i].vehicle == vehicle) passes.RemoveAt(i);
    }

    /// <summary>The ride ends: the volumes the bike is still inside count as passed, before the earnings are worked out.</summary>
    void CountPassesUnderWay()
    {
        for (int i = 0; i < passes.Count; i++) CountPass(passes[i].volume);
        passes.Clear();
    }

    public void CloseOvertake()
    {
        sound?.PlayOverTakingSound();
        game.comboOvertakes += 1;
        PassBySwoosh();
        CheckForSpeedyOvertakeAchivements();
        ShowCombo();
        game.closeOvertakePoints = Constants.CLOSEOVERTAKE_POINTS;
        game.currentScore += game.closeOvertakePoints * game.comboOvertakes;
        ShowNextPopUp();
        game.closeOvertakes += 1;
        if (comboRoutine != null) StopRoutine(comboRoutine);
        comboRoutine = StartRoutine(WaitForComboOvertakes());
    }

    public void CloseOvertakeInDailyBonusMode()
    {
        PassBySwoosh();
        game.comboOvertakes = 1;
        ShowNextPopUp();
        game.currentScore += Constants.DAILY_REWARDS_CLOSEOVERTAKE_POINTS;
        // Through the setter: the coins are announced, and so stored, at once.
        game.playerMoney += Constants.DAILY_REWARDS_CLOSEOVERTAKE_POINTS;
    }

    void PassBySwoosh() => sound?.PlaySwooshPast(passedX - thisTransform.position.X);

    public void CheckForSpeedyOvertakeAchivements()
    {
        int kmh = game.CurrentSpeedPerKM;
        if (kmh > 100) game.overtakeWith100KmSpeed++;
        if (kmh > 140) game.overtakeWith140KmSpeed++;
        if (kmh >= 176) game.overtakeWith175KmSpeed++;
        if (kmh > 200) game.overtakeWith200KmSpeed++;
    }

    void ShowCombo() => display?.ShowCombo(game.comboOvertakes);

    // Two pop-ups take turns, so the next overtake shows while the last one still plays.
    void ShowNextPopUp()
    {
        var shown = display;
        if (shown == null) return;
        game.closeOvertakePoints = game.currentMode == RideModes.DAILY_BONUS ? Constants.DAILY_REWARDS_CLOSEOVERTAKE_POINTS : Constants.CLOSEOVERTAKE_POINTS;
        shown.DisplayOverTakePoint(firstPopUp: flag, game.closeOvertakePoints * game.comboOvertakes);
        flag = !flag;
    }

    public IEnumerator WaitForComboOvertakes()
    {
        yield return comboTime;
        display?.EndCombo();
        game.comboOvertakes = 0;
    }
}
