using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

/// <summary>A stored int (a flag is one from 0 to 1) with its default and its range.</summary>
public sealed class IntSetting(string key, int defaultValue, int min, int max) : StoredSetting(key)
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
}
