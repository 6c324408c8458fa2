using System.Globalization;

namespace Lanesplit.Game.Core;

/// <summary>
/// Every key of the settings store, spelled as stored (misspellings included), with the defaults that
/// are not 0 or empty. Booleans are ints: 1 for true.
/// </summary>
public static class StoredKeys
{
    // High scores, float, default 0. The Daily Bonus key holds the Free Ride best.
    public const string ENDLESS_ONE_WAY_HIGH_SCORE = "EndlessOneWayHighScore";
    public const string ENDLESS_TWO_WAY_HIGH_SCORE = "EndlessTwoWayHighScore";
    public const string TIME_TRIAL_HIGH_SCORE = "TimeTrialHighScore";
    public const string DAILY_BONUS_HIGH_SCORE = "DailyBonusHighScore";

    /// <summary>float; written on every onUpdatePlayerMoney.</summary>
    public const string PLAYER_MONEY = "PlayerMoney";
    public const float DEFAULT_PLAYER_MONEY = 2000f;

    /// <summary>int: 0 "Auto", 1 "Manual".</summary>
    public const string CURRENT_ACCELERATION = "currentAcceleration";
    /// <summary>int: 0 "Tilt", 1 "Touch", 2 "Analog".</summary>
    public const string CURRENT_STEERING = "currentSteering";

    /// <summary>int bool, default 1; only 1 reads as true.</summary>
    public const string CAN_PLAYER_CAR_HORN = "CanPlayerCarHorn";
    /// <summary>int bool, default 1; only 1 reads as true.</summary>
    public const string CAN_PLAYER_CAR_LIGHT = "CanPlayerCarLight";
    public const int DEFAULT_CAN_PLAYER_CAR_HORN = 1;
    public const int DEFAULT_CAN_PLAYER_CAR_LIGHT = 1;

    /// <summary>int bool, default 0; any value but 0 reads as true.</summary>
    public const string IS_CALIBRATE = "IsCalibrate";
    /// <summary>float, default 0.2.</summary>
    public const string CALIBRATE_VALUE = "CalibrateValue";
    public const float DEFAULT_CALIBRATE_VALUE = 0.2f;

    /// <summary>int: index of the chosen bike.</summary>
    public const string CURRENT_CAR = "currentCar";
    /// <summary>JSON texts of the bike records; their presence is tested before reading.</summary>
    public const string PLAYER_CAR_UPGRADES = "PlayerCarUpgrades";
    public const string CAR_TYRES_AND_MATERIALS = "CarTyresAndMaterials";
    /// <summary>Texts: a bike record as it was stored before it had to be mended at a load.</summary>
    public const string PLAYER_CAR_UPGRADES_BROKEN = "PlayerCarUpgradesBroken";
    public const string CAR_TYRES_AND_MATERIALS_BROKEN = "CarTyresAndMaterialsBroken";

    /// <summary>int: 1 locked, 0 unlocked; a missing key reads as locked.</summary>
    public const int DEFAULT_ENVIRONMENT_LOCK = 1;

    /// <summary>"Environment" followed directly by the environment's number in decimal.</summary>
    public static string EnvironmentKey(int number) => "Environment" + number.ToString(CultureInfo.InvariantCulture);

    // Sound switches (int bool) and volumes (float 0..1), all default 1.
    public const string CAN_PLAY_MUSIC = "CanPlayMusic";
    public const string CAN_PLAY_SOUND = "CanPlaySound";
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string SOUND_VOLUME = "SoundVolume";
    public const int DEFAULT_CAN_PLAY_MUSIC = 1;
    public const int DEFAULT_CAN_PLAY_SOUND = 1;
    public const float DEFAULT_MUSIC_VOLUME = 1f;
    public const float DEFAULT_SOUND_VOLUME = 1f;

    /// <summary>text: the ride's keys and pad buttons (see RideBindingsText); absent means the defaults.</summary>
    public const string RIDE_BINDINGS = "RideBindings";
    /// <summary>text: a stored key map that could not be read, kept as it was.</summary>
    public const string RIDE_BINDINGS_BROKEN = "RideBindingsBroken";

    // Comfort, floats 0 (off) to 1 (full, the default).
    public const string CAMERA_SHAKE = "CameraShake";
    public const string SPEED_STREAKS = "SpeedStreaks";
    public const string SCREEN_FLASHES = "ScreenFlashes";

    // The window, read by the program before it opens the window. Ints: the mode (0 windowed,
    // 1 borderless full screen, 2 full screen), the windowed size and position, the monitor, vertical
    // sync (int bool, default 1) and the frame-rate cap (30, 60, 120, 144, or 0 for none; default 60).
    public const string WINDOW_MODE = "WindowMode";
    public const string WINDOW_WIDTH = "WindowWidth";
    public const string WINDOW_HEIGHT = "WindowHeight";
    public const string WINDOW_X = "WindowX";
    public const string WINDOW_Y = "WindowY";
    public const string WINDOW_MONITOR = "WindowMonitor";
    public const string VERTICAL_SYNC = "VerticalSync";
    public const string FRAME_RATE_CAP = "FrameRateCap";

    /// <summary>int, 0 to <see cref="MISSILE_COUNT_MAX"/> (what the stock's badge shows); set to 0 when missing as the user interface starts.</summary>
    public const string MISSILE_COUNT = "MissileCount";
    public const int MISSILE_COUNT_MAX = 99;
    /// <summary>int; only its presence matters: the first-ride hints show while it is absent.</summary>
    public const string IS_FOR_THE_FIRST_TIME = "isForTheFirstTime";
    /// <summary>text: when the last Daily Bonus ride started; absent means the ride is available.</summary>
    public const string DAILY_REWARD_TIMER = "DailyRewardTimer";

    // Sign-up details, texts; no part of the game writes them.
    public const string USER_NAME = "User_Name";
    public const string EMAIL = "Email";
    /// <summary>int bool; true only when present and 1.</summary>
    public const string IS_LOGGED_ON_FB = "IsLoggedOnFB";

    // Achievements: int bool, default 0, any value but 0 reads as true.
    public const string WRONG_SIDE_BEGGINER = "WrongSideBegginer";
    public const string WRONG_SIDE_HERO = "WrongSideHero";
    public const string WRONG_SIDE_MASTER = "WrongSideMaster";
    public const string WRONG_SIDE_KING = "WrongSideKing";
    public const string SPEEDY_BEGGINER = "SpeedyBegginer";
    public const string SPEEDY_HERO = "SpeedyHero";
    public const string SPEEDY_MASTER = "SpeedyMaster";
    public const string SPEEDY_KING = "SpeedyKing";
    public const string CLOSE_OVERTAKE_BEGGINER = "CloseOvertakeBegginer";
    public const string CLOSE_OVERTAKE_HERO = "CloseOvertakeHero";
    public const string CLOSE_OVERTAKE_MASTER = "CloseOvertakeMaster";
    public const string CLOSE_OVERTAKE_KING = "CloseOvertakeKing";
    public const string BRONZE_MEDAL = "BronzeMedal";
    public const string SILVER_MEDAL = "SilverMedal";
    public const string GOLD_MEDAL = "GoldMedal";
    public const string PLATINUM_MEDAL = "PlatinumMedal";
    public const string THE_IMPOSSIBLE = "TheImpossible";
    public const string SPEEDY_OVERTAKE_BEGGINER = "SpeedyOvertakeBegginer";
    public const string SPEEDY_OVERTAKE_HERO = "SpeedyOvertakeHero";
    public const string SPEEDY_OVERTAKE_MASTER = "SpeedyOvertakeMaster";
    public const string SPEEDY_OVERTAKE_KING = "SpeedyOvertakeKing";
    public const string ENDLESS_ONE_WAY = "EndlessOneWay";
    public const string ENDLESS_TWO_WAY = "EndlessTwoWay";
    public const string UNLOCK_ALL_CARS = "UnlockAllCars";
    public const string UNLOCK_ALL_ENVIRONMENTS = "UnlockAllEnvironments";

    /// <summary>The 25 achievement keys in the order of the achievement table.</summary>
    public static readonly IReadOnlyList<string> ACHIEVEMENT_KEYS =
    [
        WRONG_SIDE_BEGGINER, WRONG_SIDE_HERO, WRONG_SIDE_MASTER, WRONG_SIDE_KING,
        SPEEDY_BEGGINER, SPEEDY_HERO, SPEEDY_MASTER, SPEEDY_KING,
        CLOSE_OVERTAKE_BEGGINER, CLOSE_OVERTAKE_HERO, CLOSE_OVERTAKE_MASTER, CLOSE_OVERTAKE_KING,
        BRONZE_MEDAL, SILVER_MEDAL, GOLD_MEDAL, PLATINUM_MEDAL, THE_IMPOSSIBLE,
        SPEEDY_OVERTAKE_BEGGINER, SPEEDY_OVERTAKE_HERO, SPEEDY_OVERTAKE_MASTER, SPEEDY_OVERTAKE_KING,
        ENDLESS_ONE_WAY, ENDLESS_TWO_WAY, UNLOCK_ALL_CARS, UNLOCK_ALL_ENVIRONMENTS,
    ];
}
