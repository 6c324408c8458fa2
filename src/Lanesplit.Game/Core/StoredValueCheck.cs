using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

/// <summary>
/// Puts the progress and the options back into their declared ranges at the start, before anything
/// reads them: with money stored as NaN every purchase succeeded and the screen showed "NaN". The
/// repairs are one batch; each is a warning naming the key (never the value). The comfort and window
/// settings take their default on reading a value out of range, with a warning of their own.
/// </summary>
public static class StoredValueCheck
{
    public const string NOTICE = "Some saved values were damaged and have been put right.";

    /// <summary>What the check repairs: the settings whose damage costs the player progress or choices.</summary>
    public static readonly IReadOnlyList<StoredSetting> Checked =
    [
        Settings.PlayerMoney, Settings.EndlessOneWayHighScore, Settings.EndlessTwoWayHighScore, Settings.TimeTrialHighScore,
        Settings.DailyBonusHighScore, Settings.CurrentAcceleration, Settings.CurrentSteering, Settings.CanPlayerCarHorn,
        Settings.CanPlayerCarLight, Settings.IsCalibrate, Settings.CalibrateValue, Settings.CanPlayMusic, Settings.CanPlaySound,
        Settings.MusicVolume, Settings.SoundVolume, Settings.MissileCount,
    ];

    /// <summary>Repairs what is out of range; returns how many settings were repaired.</summary>
    public static int Run(SettingsStore store)
    {
        int repaired = 0;
        SettingsStore? lastGood = null;
        using (store.Batch())
        {
            foreach (var setting in Checked)
            {
                if (!setting.IsStoredValueOutOfRange(store)) continue;
                lastGood ??= store.ReadLastGoodCopy() ?? SettingsStore.CreateInMemory();
                string how = setting.Repair(lastGood);
                Log.Warning($"Settings: the stored '{setting.key}' was outside its range; {how}.");
                repaired++;
            }
        }
        lastGood?.Dispose();
        return repaired;
    }
}
