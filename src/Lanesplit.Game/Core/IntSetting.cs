using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

/// <summary>How a stored int out of its range is put right when the last good copy has no value in range.</summary>
public enum IntRepair
{
    ToDefault,
    /// <summary>To the nearer end of the range (the missile stock).</summary>
    Clamp,
    /// <summary>A flag: to what it reads as (only 1 is on), so nothing the player sees changes.</summary>
    AsRead,
}

/// <summary>A stored int (a flag is one from 0 to 1) with its default and its range.</summary>
public sealed class IntSetting(string key, int defaultValue, int min, int max, IntRepair repair = IntRepair.ToDefault) : StoredSetting(key)
{
    public int defaultValue { get; } = defaultValue;
    public int min { get; } = min;
    public int max { get; } = max;

    /// <summary>The stored value, or the default while there is none; setting it writes through.</summary>
    public int value
    {
        get => store.GetInt(key, defaultValue);
        set
        {
            bool isChange = !store.HasKey(key) || value != this.value;
            store.SetInt(key, value);
            if (isChange) RaiseChanged();
        }
    }

    /// <summary>A flag: only 1 reads as on.</summary>
    public bool isOn
    {
        get => value == 1;
        set => this.value = value ? 1 : 0;
    }

    public bool Accepts(int v) => v >= min && v <= max;

    public override bool IsStoredValueOutOfRange(SettingsStore store) => store.HasKey(key) && !Accepts(store.GetInt(key, defaultValue));

    public override string Repair(SettingsStore? lastGood)
    {
        // The stock and the flags keep what they meant; only plain choices come from the copy.
        if (repair == IntRepair.Clamp)
        {
            value = Math.Clamp(value, min, max);
            return "brought into it";
        }
        if (repair == IntRepair.AsRead)
        {
            value = value == 1 ? 1 : 0;
            return "stored as what it reads as";
        }
        bool fromCopy = lastGood != null && lastGood.HasKey(key) && !IsStoredValueOutOfRange(lastGood);
        value = fromCopy ? lastGood!.GetInt(key) : defaultValue;
        return fromCopy ? "repaired from the last good copy" : "set to its default";
    }
}
