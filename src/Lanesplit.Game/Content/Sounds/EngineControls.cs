namespace Lanesplit.Game.Content.Sounds;

/// <summary>What the rider does with the pedals, as the bike's engine sound hears it (set once a frame).</summary>
public sealed class EngineControls
{
    /// <summary>The bike is pulling (the speed button, or always with automatic acceleration).</summary>
    public bool throttle;
    /// <summary>The brake button is held.</summary>
    public bool braking;
}
