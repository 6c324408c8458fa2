using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

/// <summary>A stored float with its default and its range (finite, from min to max).</summary>
public sealed class FloatSetting(string key, float defaultValue, float min, float max) : StoredSetting(key)
{
    public float defaultValue { get; } = defaultValue;
    public float min { get; } = min;
    public float max { get; } = max;

    /// <summary>The stored value, or the default while there is none; setting it writes through.</summary>
    public float value
    {
        get => store.GetFloat(key, defaultValue);
        set
        {
            bool isChange = !store.HasKey(key) || !value.Equals(this.value);
            store.SetFloat(key, value);
            if (isChange) RaiseChanged();
        }
    }

    public bool Accepts(float v) => float.IsFinite(v) && v >= min && v <= max;

    public override bool IsStoredValueOutOfRange(SettingsStore store) => store.HasKey(key) && !Accepts(store.GetFloat(key, defaultValue));

    public override string Repair(SettingsStore? lastGood)
    {
        bool fromCopy = lastGood != null && lastGood.HasKey(key) && !IsStoredValueOutOfRange(lastGood);
        value = fromCopy ? lastGood!.GetFloat(key) : defaultValue;
        return fromCopy ? "repaired from the last good copy" : "set to its default";
    }
}
