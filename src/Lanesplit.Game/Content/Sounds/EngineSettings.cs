namespace Lanesplit.Game.Content.Sounds;

/// <summary>What makes one engine sound unlike another: firing rate, cylinder balance, pipes and roughness.</summary>
public sealed record EngineSettings
{
    /// <summary>Firings per second at pitch 1 (the loop's fundamental).</summary>
    public float firingHz { get; init; } = 140f;
    public float loopSeconds { get; init; } = 1f;
    /// <summary>Relative strength of successive firings; the pattern gives the engine its lilt.</summary>
    public float[] cylinderLevels { get; init; } = [1f, 0.9f, 0.97f, 0.86f];
    /// <summary>Random spread of each firing's strength (fixed per loop, so the loop still repeats exactly).</summary>
    public float firingJitter { get; init; } = 0.08f;
    /// <summary>How long the pressure pulse of one firing rings, in seconds.</summary>
    public float pulseDecay { get; init; } = 0.0018f;
    public Resonance[] resonances { get; init; } = [];
    /// <summary>Level of the unfiltered pulse train (the thump).</summary>
    public float directLevel { get; init; } = 0.5f;
    public float directCutoffHz { get; init; } = 1200f;
    public float noiseLevel { get; init; } = 0.2f;
    public float noiseHz { get; init; } = 1500f;
    /// <summary>A steady whine (gearbox or turbo) in Hz; rounded to whole cycles per loop. 0 for none.</summary>
    public float whineHz { get; init; }
    public float whineLevel { get; init; }
    public float drive { get; init; } = 2f;
    public int seed { get; init; } = 1;
}
