namespace Lanesplit.Game.Content.Sounds;

/// <summary>What a clip is for, which sets how loud it is made (<see cref="SoundLevels"/>).</summary>
public enum SoundCategory
{
    MenuMusic,
    RideMusic,
    Traffic,
    Siren,
    Horn,
    Impact,
    Effect,
    Reward,
    Cue,
    Click,
}
