using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Animations;

/// <summary>
/// The rider's keyframed clips, fitted to one rider model (its seat and lean). Every clip but "Die" ends
/// in the riding pose, and all but "Die" and the mount start in it, so one can follow another without
/// a jump; "Idle" is the resting sway the player loops while nothing else plays.
/// </summary>
public static partial class RiderClips
{
    public const string IDLE = "Idle";
    public const string SIT_ON_BIKE = "Sit On Bike";
    public const string STUNT_IDLE = "Stunt Idle";
    public const string STUNT_STAND_ON_BIKE = "Stunt Stand On Bike";
    public const string STUNT_BIKE_UP = "Stunt Bike Up";
    public const string STUNT_ONLY = "Stunt Only";
    public const string HAND_ATTACK = "Hand Attack";
    public const string LEG_ATTACK = "Leg Attack";
    public const string CHAIN_ATTACK = "Chain Attack";
    public const string DIE = "Die";

    /// <summary>Every rider clip for this rider.</summary>
    public static AnimationClip[] For(RiderModel rider) =>
    [
        Idle(rider), SitOnBike(rider), StuntIdle(rider), StuntStandOnBike(rider), StuntBikeUp(rider), StuntOnly(rider),
        HandAttack(rider), LegAttack(rider), ChainAttack(rider), Die(rider),
    ];

    /// <summary>An animation player on the rider's root node with every clip, swaying in "Idle" while nothing else plays.</summary>
    public static AnimationPlayer Attach(SceneNode riderRoot, RiderModel rider)
    {
        var player = riderRoot.AddComponent<AnimationPlayer>();
        foreach (var clip in For(rider)) player.AddClip(clip);
        player.defaultClip = IDLE;
        return player;
    }
}
