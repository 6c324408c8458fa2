using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Core;

/// <summary>
/// How much of the camera shake, the speed streaks and the screen flashes the player wants, each from
/// 0 (off) to 1 (full, the default), kept in their settings. Every flash of the ride goes through
/// <see cref="Flash"/>, so one slider tones them all down.
/// </summary>
public static class ComfortSettings
{
    public static float cameraShake => Settings.CameraShake.value;
    public static float speedStreaks => Settings.SpeedStreaks.value;
    public static float screenFlashes => Settings.ScreenFlashes.value;

    /// <summary>A flash's brightness as the player wants it.</summary>
    public static float Flash(float intensity) => intensity * screenFlashes;

    /// <summary>At boot: a stored level out of its range is at full again, with a warning.</summary>
    public static void Load()
    {
        Repair(Settings.CameraShake);
        Repair(Settings.SpeedStreaks);
        Repair(Settings.ScreenFlashes);
    }

    public static void SetCameraShake(float amount) => Settings.CameraShake.value = Level(amount);
    public static void SetSpeedStreaks(float amount) => Settings.SpeedStreaks.value = Level(amount);
    public static void SetScreenFlashes(float amount) => Settings.ScreenFlashes.value = Level(amount);

    static float Level(float amount) => float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 1f;

    static void Repair(FloatSetting setting)
    {
        if (!setting.IsStoredValueOutOfRange(GameServices.store)) return;
        Log.Warning($"Comfort: the stored \"{setting.key}\" is out of its range 0 to 1; it is at full again.");
        setting.value = setting.defaultValue;
    }
}
