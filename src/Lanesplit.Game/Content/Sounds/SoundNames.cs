namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// Clip names, after the sound roles they serve. Pools of clips (start voices, traffic horns, overtake
/// sounds) are numbered from 1.
/// </summary>
public static class SoundNames
{
    public const string MENU_MUSIC = "menuMusic";
    public const string RIDE_MUSIC_SUBURB = "inGamePlayMusic1";
    public const string RIDE_MUSIC_DESERT = "inGamePlayMusic2";
    public const string RIDE_MUSIC_SNOWY = "inGamePlayMusic3";
    public const string RIDE_MUSIC_CITY_NIGHT = "inGamePlayMusic4";
    public const string ENGINE = "engineSound";
    public const string BUS = "BusSound";
    public const string TRUCK = "TruckSound";
    public const string POLICE = "PoliceSound";
    /// <summary>Tyres and air of a vehicle passing close, one loop for every pass-by voice.</summary>
    public const string TRAFFIC_RUSH = "trafficRush";
    /// <summary>A rival's engine passing.</summary>
    public const string RIVAL_ENGINE = "rivalEngine";
    public const string CRASH_1 = "carCrash1";
    public const string CRASH_2 = "carCrash2";
    public const string SWOOSH_LEFT = "carSwooshL";
    public const string SWOOSH_RIGHT = "carSwooshR";
    public const string BRAKE = "carBreak";
    public const string CLICK_PLAY = "playButtonSound";
    public const string CLICK_BACK = "backButtonSound";
    public const string CLICK_OTHER = "otherButtonSound";
    public const string COUNT_DOWN_START = "countDownStart";
    public const string COUNT_DOWN_FINAL = "countDownFinal";
    public const string COUNT_DOWN = "countDownSound";
    public const string HORN = "carHornSound";
    public const string SIREN = "ambulanceSiren";
    public const string TYRE_SKID = "tyreSkid";
    public const string CHAIN_ATTACK = "ChainAttack";
    public const string LEG_ATTACK = "LegAttack";
    public const string GAME_OVER = "GameOver";
    public const string HURT = "HurtSound";
    public const string MISSILE_COLLECT = "MissileCollectSound";
    public const string MISSILE_START = "MissileStartSound";
    public const string MISSILE_BLAST = "MissileBlastSound";

    /// <summary>The clips of <c>GameStartSoundClip</c>: "Get ready!", "Let's ride!", "Here we go!".</summary>
    public static readonly IReadOnlyList<string> GameStartSoundClip =
        ["GameStartSoundClip1", "GameStartSoundClip2", "GameStartSoundClip3"];

    /// <summary>The clips of <c>otherCarHorn</c>.</summary>
    public static readonly IReadOnlyList<string> otherCarHorn =
        ["otherCarHorn1", "otherCarHorn2", "otherCarHorn3", "otherCarHorn4"];

    /// <summary>The clips of <c>OverTakingSoundClip</c>.</summary>
    public static readonly IReadOnlyList<string> OverTakingSoundClip =
        ["OverTakingSoundClip1", "OverTakingSoundClip2", "OverTakingSoundClip3", "OverTakingSoundClip4"];
}
