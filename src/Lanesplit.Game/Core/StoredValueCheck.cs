using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

/// <summary>
/// Puts every declared setting (<see cref="Settings.All"/>) back into its range at the start, before
/// anything reads it: with money stored as NaN every purchase succeeded and the screen showed "NaN".
/// The repairs are one batch; each is a warning naming the key (never the value).
/// </summary>
public static class StoredValueCheck
{
    public const string NOTICE = "Some saved values were damaged and have been put right.";

    /// <summary>Repairs what is out of range; returns how many settings were repaired.</summary>
    public static int Run(SettingsStore store)
    {
        int repaired = 0;
        SettingsStore? lastGood = null;
        using (store.Batch())
        {
            foreach (var setting in Settings.All)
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
