// Minimal form until the full feature lands.
using System.Collections;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// The rider's animation controller, on the rider node. As the ride scene starts it asks the in-ride
/// display for the count-down, once the display is up.
/// </summary>
public sealed class AnimController : Behaviour
{
    public static AnimController? instance;

    /// <summary>The kill window of an attack is open; traffic reads it when a "Punch" collider touches it.</summary>
    public bool IsKillingAnimationPlaying;

    /// <summary>The rider's animation player; the bike plays "Die" on it when it crashes.</summary>
    public AnimationPlayer? animationPlayer;

    static readonly WaitForSeconds countDownRetry = new(0.5f);

    static AnimController() => StaticResets.Register(static () => instance = null);

    protected override void Start()
    {
        instance = this;
        StartRoutine(StartCountDown(2.5f));
    }

    /// <summary>Waits, then asks for the count-down; while the display is not up yet, asks again every 0.5 s.</summary>
    public IEnumerator StartCountDown(float timer)
    {
        yield return new WaitForSeconds(timer);
        while (engine.Find(InGamePlayView.PANEL_NAME) == null) yield return countDownRetry;
        yield return countDownRetry;
        InGamePlayView.instance?.CountDownBegin(3);
    }
}
