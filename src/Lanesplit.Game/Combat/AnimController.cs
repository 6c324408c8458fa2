using System.Collections;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// The rider's animation controller, on the rider node: the mount as the ride scene starts, the
/// count-down once the in-ride display is up, a stunt every 15 s, and the clip speeds. The attacks are
/// in the other part of this class. A vehicle without a rider (the ambulance) has no animation player:
/// every animation step then does nothing and only the count-down is asked for.
/// </summary>
public sealed partial class AnimController : Behaviour
{
    public static AnimController? instance;

    /// <summary>The rider's animation player; the bike plays "Die" on it when it crashes.</summary>
    public AnimationPlayer? animationPlayer;
    /// <summary>The stunt clip last started.</summary>
    public string? StuntClip;
    /// <summary>Wheel models shown while an attack or stunt plays.</summary>
    public SceneNode[] TyreWithCar = [];
    /// <summary>Wheel models shown while riding normally.</summary>
    public SceneNode[] TyreLooselyAttached = [];

    const float FIRST_STUNT = 1f;
    const float STUNT_PERIOD = 15f;
    const int STUNT_CHECKS = 3;

    static readonly WaitForSeconds countDownRetry = new(0.5f);
    static readonly WaitForSeconds clipSpeedsDelay = new(1.5f);
    static readonly WaitForSeconds stuntCheck = new(0.5f);

    /// <summary>The playback speeds set 1.5 s after the rider's first frame.</summary>
    static readonly (string clip, float speed)[] CLIP_SPEEDS =
    [
        (RiderClips.SIT_ON_BIKE, 1.5f),
        (RiderClips.HAND_ATTACK, 0.75f),
        (RiderClips.LEG_ATTACK, 2.05f),
        (RiderClips.CHAIN_ATTACK, 4.05f),
    ];

    [NotCloned] GameManager game = null!;

    static AnimController() => StaticResets.Register(static () => instance = null);

    protected override void Awake() => game = GameManager.Instance!;

    protected override void Start()
    {
        instance = this;
        InvokeRepeating(PlayAutoAnim, FIRST_STUNT, STUNT_PERIOD);
        animationPlayer?.Play(RiderClips.SIT_ON_BIKE);
        animationPlayer?.PlayQueued(RiderClips.STUNT_IDLE);
        StartRoutine(StartCountDown(2.5f));
        StartRoutine(SetClipSpeeds());
    }

    /// <summary>Waits, then asks for the count-down; while the display is not up yet, asks again every 0.5 s.</summary>
    public IEnumerator StartCountDown(float timer)
    {
        yield return new WaitForSeconds(timer);
        while (GameServices.rideDisplay is not { isUp: true }) yield return countDownRetry;
        yield return countDownRetry;
        GameServices.rideDisplay?.CountDownBegin(3);
    }

    IEnumerator SetClipSpeeds()
    {
        yield return clipSpeedsDelay;
        if (animationPlayer == null) yield break;
        foreach (var (clip, speed) in CLIP_SPEEDS) animationPlayer.SetSpeed(clip, speed);
    }

    /// <summary>The repeating stunt: skipped while another animation plays.</summary>
    public void PlayAutoAnim()
    {
        if (animationPlayer == null || animationPlayer.isPlaying) return;
        StartRoutine(AnimPlayerAuto());
    }

    /// <summary>One stunt: standing on the bike one time in four, otherwise the bike up; then back to riding.</summary>
    IEnumerator AnimPlayerAuto()
    {
        var player = animationPlayer!;
        StuntClip = RideRandom.Between(0, 3) == 1 ? RiderClips.STUNT_STAND_ON_BIKE : RiderClips.STUNT_BIKE_UP;
        player.Play(StuntClip);
        player.PlayQueued(RiderClips.STUNT_IDLE);
        ShowAnimationSet(true);
        yield return new WaitForSeconds(player.GetClipLength(StuntClip));
        for (int check = 0; check < STUNT_CHECKS; check++)
        {
            if (check > 0) yield return stuntCheck;
            if (CanShowRidingSet())
            {
                ShowAnimationSet(false);
                yield break;
            }
        }
    }

    bool CanShowRidingSet() => animationPlayer?.isPlaying != true && game.IsRideRunning();

    /// <summary>The wheels of an attack or a stunt (true), or those of plain riding (false).</summary>
    void ShowAnimationSet(bool animating)
    {
        for (int i = 0; i < TyreWithCar.Length; i++) TyreWithCar[i].SetActive(animating);
        for (int i = 0; i < TyreLooselyAttached.Length; i++) TyreLooselyAttached[i].SetActive(!animating);
    }
}
