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
    /// <summary>Read as on when not 0, so a value out of range is not a flag to read as "only 1 is on".</summary>
    public static readonly IntSetting IsCalibrate = new(StoredKeys.IS_CALIBRATE, 0, 0, 1);
    /// <summary>A tilt or stick reading, -1 to 1.</summary>
    public static readonly FloatSetting CalibrateValue = new(StoredKeys.CALIBRATE_VALUE, StoredKeys.DEFAULT_CALIBRATE_VALUE, -1f, 1f);

    public static readonly IntSetting CanPlayMusic = Flag(StoredKeys.CAN_PLAY_MUSIC, StoredKeys.DEFAULT_CAN_PLAY_MUSIC);
    public static readonly IntSetting CanPlaySound = Flag(StoredKeys.CAN_PLAY_SOUND, StoredKeys.DEFAULT_CAN_PLAY_SOUND);
    public static readonly FloatSetting MusicVolume = new(StoredKeys.MUSIC_VOLUME, StoredKeys.DEFAULT_MUSIC_VOLUME, 0f, 1f);
    public static readonly FloatSetting SoundVolume = new(StoredKeys.SOUND_VOLUME, StoredKeys.DEFAULT_SOUND_VOLUME, 0f, 1f);

    public static readonly IntSetting MissileCount = new(StoredKeys.MISSILE_COUNT, 0, 0, StoredKeys.MISSILE_COUNT_MAX, IntRepair.Clamp);

    // Comfort: 0 off to 1 full.
    public static readonly FloatSetting CameraShake = new(StoredKeys.CAMERA_SHAKE, 1f, 0f, 1f);
    public static readonly FloatSetting SpeedStreaks = new(StoredKeys.SPEED_STREAKS, 1f, 0f, 1f);
    public static readonly FloatSetting ScreenFlashes = new(StoredKeys.SCREEN_FLASHES, 1f, 0f, 1f);

    // The window (see DisplaySettings); the frame-rate cap is also one of DisplaySettings.FrameRateCaps.
    public static readonly IntSetting WindowMode = new(StoredKeys.WINDOW_MODE, 0, 0, 2);
    public static readonly IntSetting WindowWidth = new(StoredKeys.WINDOW_WIDTH, 1280, DisplaySettings.MIN_WIDTH, DisplaySettings.MAX_SIDE);
    public static readonly IntSetting WindowHeight = new(StoredKeys.WINDOW_HEIGHT, 720, DisplaySettings.MIN_HEIGHT, DisplaySettings.MAX_SIDE);
    public static readonly IntSetting WindowX = new(StoredKeys.WINDOW_X, DisplaySettings.UNPLACED, int.MinValue, int.MaxValue);
    public static readonly IntSetting WindowY = new(StoredKeys.WINDOW_Y, DisplaySettings.UNPLACED, int.MinValue, int.MaxValue);
    public static readonly IntSetting WindowMonitor = new(StoredKeys.WINDOW_MONITOR, 0, 0, 15);
    public static readonly IntSetting VerticalSync = Flag(StoredKeys.VERTICAL_SYNC, 1);
    public static readonly IntSetting FrameRateCap = new(StoredKeys.FRAME_RATE_CAP, 60, 0, 144);

    /// <summary>Every declared setting, for checks over all of them.</summary>
    public static readonly IReadOnlyList<StoredSetting> All =
    [
        PlayerMoney, EndlessOneWayHighScore, EndlessTwoWayHighScore, TimeTrialHighScore, DailyBonusHighScore,
        CurrentAcceleration, CurrentSteering, CanPlayerCarHorn, CanPlayerCarLight, IsCalibrate, CalibrateValue,
        CanPlayMusic, CanPlaySound, MusicVolume, SoundVolume, MissileCount,
        CameraShake, SpeedStreaks, ScreenFlashes,
        WindowMode, WindowWidth, WindowHeight, WindowX, WindowY, WindowMonitor, VerticalSync, FrameRateCap,
    ];

    static Settings() => StaticResets.Register(static () =>
    {
        foreach (var setting in All) setting.ForgetListeners();
    });

    static IntSetting Flag(string key, int defaultValue) => new(key, defaultValue, 0, 1, IntRepair.AsRead);
}
