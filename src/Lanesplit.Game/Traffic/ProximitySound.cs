using System.Numerics;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Starts a vehicle kind's sound when the vehicle comes within reach of the rider, tested at each
/// physics step. Nothing starts while the game-over screen is up (<see cref="PoliceCarSound.GameOverCheck"/>).
/// </summary>
public abstract class ProximitySound : Behaviour
{
    /// <summary>The rider's bike, found by its tag on the first frame.</summary>
    public SceneNode? playerCar;
    /// <summary>The last measured distance to the rider.</summary>
    public float Distance;

    [NotCloned] bool isOwnKind;

    /// <summary>How close the rider must be for the sound to start.</summary>
    protected abstract float Reach { get; }

    protected abstract bool IsOwnKind(string vehicleName);

    /// <summary>Starts the sound unless it is playing (or, for a bus, was started less than 2 s ago).</summary>
    protected abstract void Sound(SoundManager sound);

    protected override void Start()
    {
        playerCar = engine.FindWithTag("Car");
        isOwnKind = IsOwnKind(node.name);
    }

    protected override void FixedUpdate()
    {
        if (playerCar == null) return;
        Distance = Vector3.Distance(node.position, playerCar.position);
        if (Distance >= Reach || !isOwnKind || PoliceCarSound.GameOverCheck) return;
        var sound = SoundManager.instance;
        if (sound != null) Sound(sound);
    }
}
