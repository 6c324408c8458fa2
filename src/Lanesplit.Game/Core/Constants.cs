using Lanesplit.Platform.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Core;

/// <summary>Tuning values shared by riding, input, traffic and the ride clock.</summary>
public static class Constants
{
    /// <summary>Forward speed lost per 60th of a second of game time while not accelerating.</summary>
    public const float DECREASE_ACCELERATION = 0.004f;
    /// <summary>Floor of the forward speed for coasting and braking.</summary>
    public const float MINIMUM_FORWARD_SPEED = 0.3f;
    /// <summary>Rate factor of the body's yaw and roll towards the steering pose.</summary>
    public const float LERP_FACTOR = 280f;
    /// <summary>Rate factor of the body's forward and backward pitch.</summary>
    public const float LERP_FACTOR1 = 10f;
    /// <summary>Percentage points each upgrade level above the first adds to speed, handling and brake.</summary>
    public const float ON_UPGRADE_INCREASE_PERCENTAGE = 5f;
    /// <summary>km/h at or below which the score and the oncoming-side distance do not grow.</summary>
    public const int MINIMUM_CAR_SPEED = 50;
    /// <summary>Length in seconds of a timed ride (Time Trial, Daily Bonus).</summary>
    public const float SECONDS_FOR_TIMER = 100f;
    public const int MINIMUM_AI_CAR_SPEED = 15;
    public const int MAXIMUM_AI_CAR_SPEED = 40;
    /// <summary>Score points and coins per close overtake in the Daily Bonus ride.</summary>
    public const int DAILY_REWARDS_CLOSEOVERTAKE_POINTS = 50;
    /// <summary>Base points per close overtake in the other modes.</summary>
    public const int CLOSEOVERTAKE_POINTS = 100;

    const float INITIAL_CALIBRATE_ACCELERATION_VALUE = 0.05f;

    /// <summary>Tilt dead zone, or the calibrated tilt centre once calibrated; written by the calibration.</summary>
    public static float CALIBRATE_ACCELERATION_VALUE = INITIAL_CALIBRATE_ACCELERATION_VALUE;

    static Constants() => StaticResets.Register(static () => CALIBRATE_ACCELERATION_VALUE = INITIAL_CALIBRATE_ACCELERATION_VALUE);
}
