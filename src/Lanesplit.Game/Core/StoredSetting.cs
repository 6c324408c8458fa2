using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

/// <summary>
/// One stored setting as the game declares it: its key, and the range of values the game itself can
/// produce, which a value read back must lie in to be trusted.
/// </summary>
public abstract class StoredSetting(string key)
{
    public string key { get; } = key;

    /// <summary>Raised after a write that changed the value; whoever shows or applies it listens.</summary>
    public event Action? changed;

    /// <summary>Whether the store holds a value outside the range (a missing key is fine: it reads as the default).</summary>
    public abstract bool IsStoredValueOutOfRange(SettingsStore store);

    /// <summary>Puts a value out of range right: from the last good copy when that holds one in range,
    /// else as the setting says (its default, the nearer end, or what a flag reads as). Returns how.</summary>
    public abstract string Repair(SettingsStore? lastGood);

    protected static SettingsStore store => GameServices.store;

    protected void RaiseChanged() => changed?.Invoke();

    /// <summary>Listeners belong to one engine's behaviours; a new boot starts without them.</summary>
    internal void ForgetListeners() => changed = null;
}
