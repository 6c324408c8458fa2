namespace Lanesplit.Platform.Storage;

/// <summary>A row of the settings table as the file holds it: the key, the type code and the raw
/// value. Type 0 with no value stands for a row to delete.</summary>
readonly record struct StoredRow(string key, long type, object? value)
{
    public static StoredRow Deleted(string key) => new(key, 0, null);

    public bool isDelete => type == 0 && value == null;

    /// <summary>Whether two rows hold the same type and value (what a file held against what it holds now).</summary>
    public bool SameAs(StoredRow other) => type == other.type && Equals(value, other.value);
}
