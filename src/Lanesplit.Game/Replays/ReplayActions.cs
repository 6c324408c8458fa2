using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Replays;

/// <summary>
/// Input goes into a replay as the game's actions, one bit each: the ride's actions as the bindings made
/// them from the keys, and the fixed keys (back, confirm and the program's own) by their first key. Played
/// back, a ride action is held as such, so a replay outlives a change of which keys do what.
/// </summary>
public static class ReplayActions
{
    /// <summary>Bit by bit: a ride action, or else the fixed keys of the entry.</summary>
    static readonly (RideAction? action, Key[] keys)[] bits =
    [
        (RideAction.SteerLeft, []), (RideAction.SteerRight, []), (RideAction.Speed, []), (RideAction.Brake, []),
        (RideAction.LightAndHorn, []), (RideAction.Attack, []), (RideAction.Missile, []), (null, KeyMap.Back),
        (RideAction.Pause, []), (null, KeyMap.Confirm), (null, KeyMap.Fullscreen), (null, KeyMap.Screenshot), (null, KeyMap.Stats),
    ];

    /// <summary>The actions held in this frame's published input.</summary>
    public static int Held(InputState input)
    {
        int held = 0;
        for (int b = 0; b < bits.Length; b++)
            if (IsHeld(input, bits[b])) held |= 1 << b;
        return held;
    }

    /// <summary>Writes the actions as the host would: a ride action held as itself, a fixed key by its first key.</summary>
    public static void Apply(InputState input, int held)
    {
        for (int b = 0; b < bits.Length; b++)
        {
            bool on = (held & (1 << b)) != 0;
            if (bits[b].action is { } action) input.HoldAction((int)action, on);
            else input.SetKey(bits[b].keys[0], on);
        }
    }

    static bool IsHeld(InputState input, (RideAction? action, Key[] keys) bit)
    {
        if (bit.action is { } action) return input.Held(action);
        foreach (var key in bit.keys)
            if (input.GetKey(key)) return true;
        return false;
    }
}
