using Lanesplit.Game.Bike;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The attack and missile controls and the missile stock, kept in memory and under "MissileCount".
/// The keyboard and gamepad press and release them like the on-screen buttons a finger would. Neither
/// acts before the start, while paused or after a crash.
/// </summary>
public sealed partial class UIManager
{
    const int MANUAL = 1;

    /// <summary>Missiles the player holds; mirrored in the stored "MissileCount".</summary>
    public int MissileCount;
    /// <summary>Shows <see cref="MissileCount"/> when the ride controls have a label for it.</summary>
    public UILabel? MissileLabel;
    /// <summary>The launch point of the last missile: the bike's "Rocket" mount, looked up at each launch.</summary>
    public SceneNode? MissileTransform;

    void LoadMissileStock()
    {
        // Within 0 to 99 already: the start's check of the stored numbers clamps a stock out of range.
        // The write stores 0 when the key is missing.
        StoreMissileCount(Settings.MissileCount.value);
    }

    public void OnPunch()
    {
        Hold(RideControl.Punch);
        HoldSteering(true);
        if (CanFight()) AnimController.instance?.PlayAttackAnimation();
    }

    public void OnPunchButtonRelease()
    {
        Let(RideControl.Punch);
        HoldSteering(false);
    }

    public void OnMissileButton()
    {
        Hold(RideControl.Missile);
        HoldSteering(true);
        if (MissileCount <= 0 || !CanFight()) return;
        MissileTransform = engine.Find(MissileMotion.ROCKET);
        if (MissileTransform == null) return;
        if (MissileMotion.Launch(MissileTransform) == null) return;
        SoundManager.instance?.PlayMissileStartSound();
        StoreMissileCount(MissileCount - 1);
    }

    public void OnMissileButtonRelease()
    {
        Let(RideControl.Missile);
        HoldSteering(false);
    }

    /// <summary>A pick-up on the road: one more than the stored count, whatever memory holds.</summary>
    public void OnMissileGet() => AddMissiles(1);

    /// <summary>Adds to the stored stock in one write, up to what the badge can show.</summary>
    public void AddMissiles(int count)
    {
        var stock = Settings.MissileCount;
        long wanted = (long)stock.value + count;
        StoreMissileCount((int)Math.Clamp(wanted, stock.min, stock.max));
    }

    // The same guard as the attack button's: a crash ends the fighting even before the ride-end screen.
    bool CanFight() => game.IsRideRunning() && PlayerCarController.instance is { StopAllAnim: false };

    /// <summary>With "Manual" acceleration a held attack or missile button keeps the bike straight.</summary>
    void HoldSteering(bool hold)
    {
        if (hold && Settings.CurrentAcceleration.value != MANUAL) return;
        if (PlayerCarController.instance is { } controller) controller.StopCarTurn = hold;
        if (PlayerCarBodyController.instance is { } body) body.StopCarTurn = hold;
    }

    void StoreMissileCount(int count)
    {
        MissileCount = count;
        Settings.MissileCount.value = count;
        ShowMissileCount();
    }

    /// <summary>The shown control group's missile count from now on.</summary>
    public void ShowMissileCountOn(UILabel? label)
    {
        MissileLabel = label;
        ShowMissileCount();
    }

    void ShowMissileCount() => LabelNumbers.Show(MissileLabel, MissileCount);
}
