using Lanesplit.Game.Controls;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Replays;

/// <summary>
/// Keys go into a replay as the game's actions, one bit each, and come back as the action's first key,
/// so a replay outlives a change of which keys do what.
/// </summary>
public static class ReplayActions
{
    static readonly Key[][] actions =
    [
        KeyMap.SteerLeft, KeyMap.SteerRight, KeyMap.Accelerate, KeyMap.Brake, KeyMap.Horn, KeyMap.Attack,
        KeyMap.Missile, KeyMap.Back, KeyMap.Pause, KeyMap.Confirm, KeyMap.Fullscreen, KeyMap.Screenshot, KeyMap.Stats,
    ];

    /// <summary>The actions whose keys are held in this frame's published input.</summary>
    public static int Held(InputState input)
    {
        int bits = 0;
        for (int a = 0; a < actions.Length; a++)
            foreach (var key in actions[a])
                if (input.GetKey(key)) { bits |= 1 << a; break; }
        return bits;
    }

    /// <summary>Writes the actions as the host would: each action's first key held or let go.</summary>
    public static void Apply(InputState input, int bits)
    {
        for (int a = 0; a < actions.Length; a++) input.SetKey(actions[a][0], (bits & (1 << a)) != 0);
    }
}
