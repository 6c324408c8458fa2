using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Traffic;

/// <summary>A bus within 15 units of the rider sounds, at most once every 2 s from the same bus.</summary>
public sealed class BusSound : ProximitySound
{
    const float REPEAT_SECONDS = 2f;

    public bool RunOnce = true;

    protected override float Reach => 15f;

    protected override bool IsOwnKind(string vehicleName) => OtherCarNames.IsBus(vehicleName);

    // Each use of the bus may sound: a bus passed within 2 s of sounding loses its pending re-arm.
    protected override void OnEnable() => RunOnce = true;

    protected override AudioSource? SourceOf(SoundManager sound) => sound.BusSound;

    protected override void Sound(SoundManager sound)
    {
        if (!RunOnce) return;
        RunOnce = false;
        sound.PlayBUSSound(true);
        Invoke(nameof(SetSoundAfter), REPEAT_SECONDS);
    }

    public void SetSoundAfter() => RunOnce = true;
}
