using Lanesplit.Game.Content.Animations;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>The garage rider shows off: a wheelie pull, the one-handed stunt, the pull again, then the idle sway.</summary>
public sealed class BikeStuntsOnCarSelection : Behaviour
{
    AnimationPlayer? player;

    protected override void Awake() => player = GetComponent<AnimationPlayer>();

    protected override void OnEnable()
    {
        if (player == null) return;
        player.Play(RiderClips.STUNT_BIKE_UP);
        player.PlayQueued(RiderClips.STUNT_ONLY);
        player.PlayQueued(RiderClips.STUNT_BIKE_UP);
    }
}
