using Lanesplit.Game.Sound;

namespace Lanesplit.Game.Traffic;

/// <summary>The truck within 20 units of the rider sounds.</summary>
public sealed class TruckSound : ProximitySound
{
    protected override float Reach => 20f;

    protected override bool IsOwnKind(string vehicleName) => OtherCarNames.IsTruck(vehicleName);

    protected override void Sound(SoundManager sound)
    {
        if (sound.TruckSound?.isPlaying != true) sound.PlayTruckSound(true);
    }
}
