using System.Text.Json;

namespace Lanesplit.Game.Garage;

/// <summary>
/// Reads a stored bike record defensively: the per-bike objects of its one array, by position, with
/// each problem noted instead of thrown. Values are read by key name, in any order.
/// </summary>
internal sealed class StoredRecordText
{
    /// <summary>What had to be mended, in words for the log; empty when the text served as it was.</summary>
    public readonly List<string> problems = new();

    public bool isRepaired => problems.Count > 0;

    /// <summary>One entry per bike: its stored object, or null where there is none to read.</summary>
    public JsonElement?[] Items(string text, string listKey, int bikeCount)
    {
        var items = new JsonElement?[bikeCount];
        if (!TryReadList(text, listKey, out var list)) return items;
        int stored = list.GetArrayLength();
        if (stored != bikeCount) problems.Add($"{stored} records for {bikeCount} bikes");
        int i = 0;
        foreach (var item in list.EnumerateArray())
        {
            if (i >= bikeCount) break;
            if (item.ValueKind == JsonValueKind.Object) items[i] = item;
            else problems.Add($"bike {i}: not a record");
            i++;
        }
        return items;
    }

    bool TryReadList(string text, string listKey, out JsonElement list)
    {
        list = default;
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(text);
            root = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            problems.Add("not JSON");
            return false;
        }
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(listKey, out list) || list.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"no \"{listKey}\" list");
            return false;
        }
        return true;
    }

    public bool Bool(JsonElement? item, int bike, string key, bool initial)
    {
        if (item is { } e && e.TryGetProperty(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return v.GetBoolean();
        if (item != null) problems.Add($"bike {bike}: no {key}");
        return initial;
    }

    /// <summary>A whole number from <paramref name="minimum"/> up; null when missing or not one.</summary>
    public int? Int(JsonElement? item, int bike, string key, int minimum)
    {
        if (item is { } e && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= minimum)
            return n;
        if (item != null) problems.Add($"bike {bike}: no usable {key}");
        return null;
    }

    /// <summary>An upgrade level: below 1 or unreadable gives level 1, above the bike's cap the cap.</summary>
    public int Level(JsonElement? item, int bike, string key, int cap)
    {
        int level = Int(item, bike, key, minimum: 1) ?? 1;
        if (level <= cap) return level;
        problems.Add($"bike {bike}: {key} above its cap {cap}");
        return cap;
    }

    /// <summary>A lock list of the initial list's length: stored entries where they are booleans, initial ones elsewhere.</summary>
    public List<bool> Locks(JsonElement? item, int bike, string key, IReadOnlyList<bool> initial)
    {
        var locks = new List<bool>(initial);
        if (item is not { } e) return locks;
        if (!e.TryGetProperty(key, out var stored) || stored.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"bike {bike}: no {key} list");
            return locks;
        }
        int length = stored.GetArrayLength();
        if (length != initial.Count) problems.Add($"bike {bike}: {length} entries in {key} for {initial.Count}");
        int i = 0;
        foreach (var v in stored.EnumerateArray())
        {
            if (i >= locks.Count) break;
            if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) locks[i] = v.GetBoolean();
            else problems.Add($"bike {bike}: entry {i} of {key} is not a boolean");
            i++;
        }
        return locks;
    }

    /// <summary>
    /// A worn colour or wheel id: clamped into the list, and moved to the first unlocked entry when it
    /// is locked. With every entry locked, entry 0 (the one worn at the first start) is unlocked.
    /// </summary>
    public int WornId(JsonElement? item, int bike, string key, List<bool> locks)
    {
        if (locks.Count == 0) return 0;
        int stored = Int(item, bike, key, minimum: int.MinValue) ?? 0;
        int id = Math.Clamp(stored, 0, locks.Count - 1);
        if (!locks[id]) return Changed(stored, id, bike, key);
        id = locks.IndexOf(false);
        if (id < 0)
        {
            locks[0] = false;
            id = 0;
        }
        return Changed(stored, id, bike, key);
    }

    int Changed(int stored, int id, int bike, string key)
    {
        if (stored != id) problems.Add($"bike {bike}: {key} {stored} is not an unlocked entry");
        return id;
    }
}
