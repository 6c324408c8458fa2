using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// The rider of a rival bike. When its vehicle sends "EnemyKillAnim" (an attack in the kill window, or
/// the player crashing into it) the rider falls off, the bike halts and the knock-out is counted and
/// announced. Each use of the vehicle counts its rider once.
/// </summary>
public sealed class PlayENemyAnim : Behaviour
{
    public const string DIE = "Die";
    public const string COMBAT_MESSAGE = "Combat: 100+";
    const string MOVING_STATUS = "ChangeMovingStatus";
    const float TIME_SCALE_RESET = 0.5f;
    const float STOP_ANIMATION = 4f;

    /// <summary>The rider has been knocked out in this use of the vehicle.</summary>
    public bool flag;
    /// <summary>Wheels shown while the rider is down.</summary>
    public SceneNode[] TyresWithCar = [];
    /// <summary>Wheels shown while the bike rides.</summary>
    public SceneNode[] TyresLooselyAttached = [];

    [NotCloned] AnimationPlayer? player;
    [NotCloned] Vector3 seatPosition;
    [NotCloned] Quaternion seatRotation;
    [NotCloned] Action? resetTimeScale;
    [NotCloned] Action? stopAnimation;

    protected override void Awake()
    {
        player = GetComponent<AnimationPlayer>();
        seatPosition = node.localPosition;
        seatRotation = node.localRotation;
        resetTimeScale = static () => Time.timeScale = 1f;
        stopAnimation = () => player?.Stop();
    }

    /// <summary>Each spawn: the rider back on the seat, the riding wheels shown, the bike free to drive.</summary>
    protected override void OnEnable()
    {
        flag = false;
        player?.Stop();
        node.localPosition = seatPosition;
        node.localRotation = seatRotation;
        ShowWheels(down: false);
        // Called directly: a message with an argument boxes it and builds an argument list on every spawn.
        GetComponentInParent<OtherCarMovement>()?.ChangeMovingStatus(false);
    }

    /// <summary>
    /// The knock-out. A punch and a crash can both reach the rider in one physics step, so only the first
    /// message of a use counts.
    /// </summary>
    public void EnemyKillAnim()
    {
        if (flag) return;
        var game = GameManager.Instance;
        // After the ride's end a rival can still fall (a crash into the stopped bike), unpaid.
        if (game != null && !game.isRideOver)
        {
            game.CombatAttack++;
            GameServices.rideDisplay?.MissileNCombatLabelShow(COMBAT_MESSAGE);
        }
        flag = true;
        SendMessageUpwards(MOVING_STATUS, true);
        game?.TimeScaleResume();
        SoundManager.instance?.PlayHurtSound();
        player?.Play(DIE);
        ShowWheels(down: true);
        Invoke(resetTimeScale!, TIME_SCALE_RESET);
        Invoke(stopAnimation!, STOP_ANIMATION);
    }

    void ShowWheels(bool down)
    {
        for (int i = 0; i < TyresWithCar.Length; i++) TyresWithCar[i].SetActive(down);
        for (int i = 0; i < TyresLooselyAttached.Length; i++) TyresLooselyAttached[i].SetActive(!down);
    }
}
