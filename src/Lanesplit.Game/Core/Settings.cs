using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Core;

/// <summary>
/// The stored numbers as handles: key, type, default and the range the game can produce. Whoever reads
/// or writes one of these goes through its handle, and listens to its <c>changed</c> to follow it.
/// Keys and defaults are the stored ones (<see cref="StoredKeys"/>).
/// </summary>
public static class Settings
{
    /// <summary>Anything finite from 0 up: money and scores.</summary>
    const float UNBOUNDED = float.MaxValue;
    const int LAST_STEERING = 2;

    public static readonly FloatSetting PlayerMoney = new(StoredKeys.PLAYER_MONEY, StoredKeys.DEFAULT_PLAYER_MONEY, 0f, UNBOUNDED);
    public static readonly FloatSetting EndlessOneWayHighScore = new(StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE, 0f, 0f, UNBOUNDED);
    public static readonly FloatSetting EndlessTwoWayHighScore = new(StoredKeys.ENDLESS_TWO_WAY_HIGH_SCORE, 0f, 0f, UNBOUNDED);
    public static readonly FloatSetting TimeTrialHighScore = new(StoredKeys.TIME_TRIAL_HIGH_SCORE, 0f, 0f, UNBOUNDED);
    public static readonly FloatSetting DailyBonusHighScore = new(StoredKeys.DAILY_BONUS_HIGH_SCORE, 0f, 0f, UNBOUNDED);

    /// <summary>0 "Auto", 1 "Manual".</summary>
    public static readonly IntSetting CurrentAcceleration = new(StoredKeys.CURRENT_ACCELERATION, 0, 0, 1);
    /// <summary>0 "Tilt", 1 "Touch", 2 "Analog".</summary>
    public static readonly IntSetting CurrentSteering = new(StoredKeys.CURRENT_STEERING, 0, 0, LAST_STEERING);
    public static readonly IntSetting CanPlayerCarHorn = Flag(StoredKeys.CAN_PLAYER_CAR_HORN, StoredKeys.DEFAULT_CAN_PLAYER_CAR_HORN);
    public static readonly IntSetting CanPlayerCarLight = Flag(StoredKeys.CAN_PLAYER_CAR_LIGHT, StoredKeys.DEFAULT_CAN_PLAYER_CAR_LIGHT);
    public static readonly IntSetting IsCalibrate = Flag(StoredKeys.IS_CALIBRATE, 0);
    /// <summary>A tilt or stick reading, -1 to 1.</summary>
    public static readonly FloatSetting CalibrateValue = new(StoredKeys.CALIBRATE_VALUE, StoredKeys.DEFAULT_CALIBRATE_VALUE, -1f, 1f);

    public static readonly IntSetting CanPlayMusic = Flag(StoredKeys.CAN_PLAY_MUSIC, StoredKeys.DEFAULT_CAN_PLAY_MUSIC);
    public static readonly IntSetting CanPlaySound = Flag(StoredKeys.CAN_PLAY_SOUND, StoredKeys.DEFAULT_CAN_PLAY_SOUND);
    public static readonly FloatSetting MusicVolume = new(StoredKeys.MUSIC_VOLUME, StoredKeys.DEFAULT_MUSIC_VOLUME, 0f, 1f);
    public static readonly FloatSetting SoundVolume = new(StoredKeys.SOUND_VOLUME, StoredKeys.DEFAULT_SOUND_VOLUME, 0f, 1f);

    public static readonly IntSetting MissileCount = new(StoredKeys.MISSILE_COUNT, 0, 0, StoredKeys.MISSILE_COUNT_MAX);

    /// <summary>Every declared setting, for checks over all of them.</summary>
    public static readonly IReadOnlyList<StoredSetting> All =
    [
        PlayerMoney, EndlessOneWayHighScore, EndlessTwoWayHighScore, TimeTrialHighScore, DailyBonusHighScore,
        CurrentAcceleration, CurrentSteering, CanPlayerCarHorn, CanPlayerCarLight, IsCalibrate, CalibrateValue,
        CanPlayMusic, CanPlaySound, MusicVolume, SoundVolume, MissileCount,
    ];

    static Settings() => StaticResets.Register(static () =>
    {
        foreach (var setting in All) setting.ForgetListeners();
    });

    static IntSetting Flag(string key, int defaultValue) => new(key, defaultValue, 0, 1);
}
