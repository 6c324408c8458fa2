using Lanesplit.Platform.Diagnostics;
namespace Lanesplit.Platform.Audio.Synth;

/// <summary>
/// Drum-machine notation: one character per step. 'X' accent, 'x' normal, 'o' soft, '-' or '.' rest;
/// spaces and '|' only help the eye. "x---x---x---x---" is four on the floor in sixteenths.
/// </summary>
public static class StepPattern
{
    /// <summary>Velocity per step (0 for a rest). Unknown characters are rests and are logged.</summary>
    public static float[] Parse(string steps)
    {
        var velocities = new List<float>(steps.Length);
        foreach (char c in steps)
        {
            switch (c)
            {
                case ' ' or '|': break;
                case 'X': velocities.Add(1f); break;
                case 'x': velocities.Add(0.75f); break;
                case 'o': velocities.Add(0.45f); break;
                case '-' or '.': velocities.Add(0f); break;
                default:
                    Log.Warning($"StepPattern: '{c}' in \"{steps}\" is not a step; taken as a rest.");
                    velocities.Add(0f);
                    break;
            }
        }
        return velocities.ToArray();
    }
}
