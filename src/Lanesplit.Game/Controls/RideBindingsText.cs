using System.Text;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Controls;

/// <summary>
/// The stored form of the bindings: one entry per action, "SteerLeft=Left,A,PadLeft;…", keys by name,
/// "None" for an empty slot. Reading is strict: a map with an unknown or missing action, an unknown key,
/// a key in a slot that cannot take it or one key twice is refused whole, with the reason, since half a
/// map could leave an action with no key at all.
/// </summary>
public static class RideBindingsText
{
    public static string Format(RideBindings bindings)
    {
        var text = new StringBuilder();
        foreach (var action in RideActions.All)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(action).Append('=');
            for (int s = 0; s < RideBindings.SLOTS; s++)
            {
                if (s > 0) text.Append(',');
                text.Append(bindings[action, s]);
            }
        }
        return text.ToString();
    }

    /// <summary>The bindings the text holds, or null with <paramref name="problem"/> saying what is wrong.</summary>
    public static RideBindings? Parse(string text, out string problem)
    {
        var bindings = new RideBindings();
        var seen = new HashSet<RideAction>();
        var keys = new HashSet<Key>();
        foreach (var entry in text.Split(';'))
        {
            var parts = entry.Split('=');
            if (parts.Length != 2 || !Enum.TryParse<RideAction>(parts[0], out var action) || !Enum.IsDefined(action) || !seen.Add(action))
                return Refuse($"the entry '{Cut(entry)}' names no action, or one already given", out problem);
            var names = parts[1].Split(',');
            if (names.Length != RideBindings.SLOTS) return Refuse($"{action} has {names.Length} slots, not {RideBindings.SLOTS}", out problem);
            var slot = new Key[RideBindings.SLOTS];
            for (int s = 0; s < slot.Length; s++)
            {
                if (!Enum.TryParse(names[s], out slot[s]) || !Enum.IsDefined(slot[s]) || int.TryParse(names[s], out _))
                    return Refuse($"{action} names an unknown key '{Cut(names[s])}'", out problem);
                if (slot[s] == Key.None) continue;
                if (!RideBindings.Accepts(s, slot[s])) return Refuse($"{action} cannot have {slot[s]} in slot {s + 1}", out problem);
                if (!keys.Add(slot[s])) return Refuse($"{slot[s]} is bound twice", out problem);
            }
            bindings.Set(action, slot[0], slot[1], slot[2]);
        }
        if (seen.Count != RideActions.All.Length) return Refuse("some actions are missing", out problem);
        problem = "";
        return bindings;
    }

    static RideBindings? Refuse(string why, out string problem)
    {
        problem = why;
        return null;
    }

    static string Cut(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
