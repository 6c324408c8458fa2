using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Traffic;

/// <summary>A police car within 60 units of the rider sounds its siren.</summary>
public sealed class PoliceCarSound : ProximitySound
{
    /// <summary>Set while the game-over screen is up: no traffic sound starts.</summary>
    public static bool GameOverCheck;

    static PoliceCarSound() => StaticResets.Register(static () => GameOverCheck = false);

    protected override float Reach => 60f;

    protected override bool IsOwnKind(string vehicleName) => OtherCarNames.IsPolice(vehicleName);

    protected override AudioSource? SourceOf(SoundManager sound) => sound.PoliceSound;

    protected override void Sound(SoundManager sound) => sound.PlayPoliceSound(true);
}
