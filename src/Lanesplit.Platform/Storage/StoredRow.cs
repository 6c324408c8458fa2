namespace Lanesplit.Platform.Storage;

/// <summary>A row of the settings table as the file holds it: the key, the type code and the raw value.</summary>
readonly record struct StoredRow(string key, long type, object value);
