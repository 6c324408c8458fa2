using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Controls;

/// <summary>
/// Which keys and pad button hold each ride action: two keyboard slots and one pad slot per action.
/// A key sits in one slot at most: binding it where another slot has it swaps the two slots' keys.
/// Escape never binds (it backs out of the listening and of every screen), nor the menus' own press of pad A.
/// </summary>
public sealed class RideBindings
{
    public const int KEYBOARD_SLOTS = 2;
    public const int PAD_SLOT = KEYBOARD_SLOTS;
    public const int SLOTS = KEYBOARD_SLOTS + 1;

    readonly Key[] keys = new Key[RideActions.All.Length * SLOTS];

    public Key this[RideAction action, int slot]
    {
        get => keys[Index(action, slot)];
        private set => keys[Index(action, slot)] = value;
    }

    /// <summary>Arrows and WASD, Space, X, H and P; the pad's d-pad, triggers, A, X, Y and Start.</summary>
    public static RideBindings Defaults()
    {
        var b = new RideBindings();
        b.Set(RideAction.SteerLeft, Key.Left, Key.A, Key.PadLeft);
        b.Set(RideAction.SteerRight, Key.Right, Key.D, Key.PadRight);
        b.Set(RideAction.Speed, Key.Up, Key.W, Key.PadRT);
        b.Set(RideAction.Brake, Key.Down, Key.S, Key.PadLT);
        b.Set(RideAction.Attack, Key.Space, Key.None, Key.PadA);
        b.Set(RideAction.Missile, Key.X, Key.None, Key.PadX);
        b.Set(RideAction.LightAndHorn, Key.H, Key.None, Key.PadY);
        b.Set(RideAction.Pause, Key.P, Key.None, Key.PadStart);
        return b;
    }

    public RideBindings Copy()
    {
        var copy = new RideBindings();
        keys.CopyTo(copy.keys, 0);
        return copy;
    }

    /// <summary>Whether the slot can take the key: keyboard keys in the keyboard slots, pad buttons in the pad slot.</summary>
    public static bool Accepts(int slot, Key key) =>
        key is not (Key.None or Key.Escape or Key.GamepadA) && (uint)slot < SLOTS && (slot == PAD_SLOT) == key.IsPad();

    /// <summary>
    /// Puts the key in the slot. Where another slot had it, that slot takes the slot's old key and is
    /// returned, so the screen can say what moved; null when nothing else changed (or the slot refuses the key).
    /// </summary>
    public (RideAction action, int slot)? Bind(RideAction action, int slot, Key key)
    {
        if (!Accepts(slot, key)) return null;
        var before = Find(key);
        var old = this[action, slot];
        this[action, slot] = key;
        if (before is not { } other || other == (action, slot)) return null;
        this[other.action, other.slot] = old;
        return other;
    }

    /// <summary>Where the key is bound, if anywhere.</summary>
    public (RideAction action, int slot)? Find(Key key)
    {
        if (key == Key.None) return null;
        int i = Array.IndexOf(keys, key);
        return i < 0 ? null : (RideActions.All[i / SLOTS], i % SLOTS);
    }

    /// <summary>The action's bound keys and button, in slot order, without the empty slots.</summary>
    public Key[] KeysOf(RideAction action)
    {
        var list = new List<Key>(SLOTS);
        for (int s = 0; s < SLOTS; s++)
            if (this[action, s] != Key.None) list.Add(this[action, s]);
        return list.ToArray();
    }

    /// <summary>The keyboard keys only.</summary>
    public Key[] KeyboardKeysOf(RideAction action) => Array.FindAll(KeysOf(action), static k => !k.IsPad());

    /// <summary>Every action's keys, by action number, as the engine's input binds them.</summary>
    public Key[][] ByAction() => Array.ConvertAll(RideActions.All, KeysOf);

    public bool SameAs(RideBindings other) => keys.AsSpan().SequenceEqual(other.keys);

    internal void Set(RideAction action, Key first, Key second, Key pad)
    {
        this[action, 0] = first;
        this[action, 1] = second;
        this[action, PAD_SLOT] = pad;
    }

    static int Index(RideAction action, int slot) =>
        (uint)slot < SLOTS ? (int)action * SLOTS + slot : throw new ArgumentOutOfRangeException(nameof(slot));
}
