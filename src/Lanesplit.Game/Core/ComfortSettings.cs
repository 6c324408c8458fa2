using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Core;

/// <summary>
/// How much of the camera shake, the speed streaks and the screen flashes the player wants, each from
/// 0 (off) to 1 (full, the default). Every flash of the ride goes through <see cref="Flash"/>, so one
/// slider tones them all down.
/// </summary>
public static class ComfortSettings
{
    public static float cameraShake { get; private set; } = 1f;
    public static float speedStreaks { get; private set; } = 1f;
    public static float screenFlashes { get; private set; } = 1f;

    static ComfortSettings() => StaticResets.Register(static () => cameraShake = speedStreaks = screenFlashes = 1f);

    /// <summary>A flash's brightness as the player wants it.</summary>
    public static float Flash(float intensity) => intensity * screenFlashes;

    public static void Load()
    {
        cameraShake = Read(StoredKeys.CAMERA_SHAKE);
        speedStreaks = Read(StoredKeys.SPEED_STREAKS);
        screenFlashes = Read(StoredKeys.SCREEN_FLASHES);
    }

    public static void SetCameraShake(float amount) => cameraShake = Store(StoredKeys.CAMERA_SHAKE, amount);
    public static void SetSpeedStreaks(float amount) => speedStreaks = Store(StoredKeys.SPEED_STREAKS, amount);
    public static void SetScreenFlashes(float amount) => screenFlashes = Store(StoredKeys.SCREEN_FLASHES, amount);

    static float Store(string key, float amount)
    {
        float value = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 1f;
        GameServices.store.SetFloat(key, value);
        return value;
    }

    static float Read(string key)
    {
        float value = GameServices.store.GetFloat(key, 1f);
        if (float.IsFinite(value) && value is >= 0f and <= 1f) return value;
        Log.Warning($"Comfort: the stored \"{key}\" is out of its range 0 to 1; it is at full again.");
        GameServices.store.SetFloat(key, 1f);
        return 1f;
    }
}
