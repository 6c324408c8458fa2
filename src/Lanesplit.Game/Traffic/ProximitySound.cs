using System.Numerics;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Starts a vehicle kind's sound when the vehicle comes within reach of the rider, tested at each
/// physics step. Nothing starts while the game-over screen is up (<see cref="PoliceCarSound.GameOverCheck"/>).
/// The kind has one source; the vehicle that started it leads it while it plays: its level follows the
/// distance (as a gain on top of the sound volume), fades as the vehicle drops behind the rider and the
/// sound stops once the vehicle is well behind, or is taken off the road. It is heard from the side of
/// the bike the vehicle is on.
/// </summary>
public abstract class ProximitySound : Behaviour
{
    /// <summary>Within this distance a vehicle is heard at full level; beyond, its level falls as 1/distance.</summary>
    public const float FULL_LEVEL_DISTANCE = 6f;
    /// <summary>How far behind the rider a vehicle has faded out and its sound stops.</summary>
    public const float FADED_BEHIND = 12f;

    // Which vehicle leads each kind's source.
    static readonly Dictionary<AudioSource, ProximitySound> leaders = new();

    /// <summary>The rider's bike, found by its tag on the first frame.</summary>
    public SceneNode? playerCar;
    /// <summary>The last measured distance to the rider.</summary>
    public float Distance;

    [NotCloned] bool isOwnKind;

    static ProximitySound() => StaticResets.Register(static () => leaders.Clear());

    /// <summary>How close the rider must be for the sound to start.</summary>
    protected abstract float Reach { get; }

    protected abstract bool IsOwnKind(string vehicleName);

    /// <summary>The kind's source on the sound service.</summary>
    protected abstract AudioSource? SourceOf(SoundManager sound);

    /// <summary>Asks the sound service for the sound, which is not playing (a bus asks at most once every 2 s).</summary>
    protected abstract void Sound(SoundManager sound);

    protected override void Start()
    {
        playerCar = engine.FindWithTag("Car");
        isOwnKind = IsOwnKind(node.name);
    }

    protected override void OnDisable()
    {
        foreach (var (source, leader) in leaders)
        {
            if (leader != this) continue;
            source.Stop();
            leaders.Remove(source);
            return;
        }
    }

    protected override void FixedUpdate()
    {
        if (playerCar == null) return;
        Distance = Vector3.Distance(node.position, playerCar.position);
        var sound = SoundManager.instance;
        var source = sound == null || !isOwnKind ? null : SourceOf(sound);
        if (source == null) return;
        if (leaders.TryGetValue(source, out var leader) && leader == this) Lead(source);
        else if (Distance < Reach && !PoliceCarSound.GameOverCheck) TryStart(sound!, source);
    }

    void TryStart(SoundManager sound, AudioSource source)
    {
        if (source.isPlaying) return;
        float level = Level();
        if (level <= 0f) return;
        Place(source, level);
        Sound(sound);
        if (source.isPlaying) leaders[source] = this;
    }

    void Lead(AudioSource source)
    {
        float level = Level();
        if (!source.isPlaying || level <= 0f)
        {
            if (source.isPlaying) source.Stop();
            leaders.Remove(source);
            return;
        }
        Place(source, level);
    }

    // Distance sets the level, the vehicle's side of the bike the pan.
    void Place(AudioSource source, float level)
    {
        source.gain = level;
        source.pan = StereoPlacement.PanFor(node.position.X - playerCar!.position.X);
    }

    /// <summary>1 up close, falling with distance, and to nothing as the vehicle drops behind the rider.</summary>
    float Level()
    {
        float behind = playerCar!.position.Z - node.position.Z;
        float fade = Math.Clamp(1f - behind / FADED_BEHIND, 0f, 1f);
        return Math.Min(1f, FULL_LEVEL_DISTANCE / Math.Max(Distance, 1e-3f)) * fade;
    }
}
