/*
 * Fills in the range, name test, audio source and play call that ProximitySound asks for, keeping
 * no state itself.
 */
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Traffic;

/// <summary>The truck within 20 units of the rider sounds.</summary>
public sealed class TruckSound : ProximitySound
{
    protected override float Reach => 20f;

    /// <summary>
    /// Goes by the name alone, as OtherCarNames judges it.
    /// </summary>
    protected override bool IsOwnKind(string vehicleName) => OtherCarNames.IsTruck(vehicleName);

    protected override AudioSource? SourceOf(SoundManager sound) => sound.TruckSound;

    protected override void Sound(SoundManager sound) => sound.PlayTruckSound(true);
}
