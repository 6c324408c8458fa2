namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The traffic's engines heard as they pass: a bus (a slow six-cylinder diesel with turbo whine) and a
/// truck (a deeper, rougher diesel). The rider's own engine is <see cref="BikeEngine"/>, made as it plays.
/// </summary>
public static class EngineSounds
{
    /// <summary>The engine pitch the bike sets up to 80 km/h (the rides' lowest).</summary>
    public const float IDLE_PITCH = 0.4f;
    /// <summary>The pitch at 150 km/h, where most of a ride is ridden.</summary>
    public const float CRUISE_PITCH = 0.75f;
    /// <summary>The highest pitch, reached from 320 km/h on by the fastest bikes fully upgraded.</summary>
    public const float TOP_PITCH = 1.6f;

    /// <summary>A rival's bike heard as it passes: a smaller four than the rider's, a loop pitched by its speed.</summary>
    public static readonly EngineSettings RIVAL = new()
    {
        firingHz = 160f,
        loopSeconds = 1f,
        cylinderLevels = [1f, 0.85f, 0.95f, 0.8f],
        firingJitter = 0.12f,
        pulseDecay = 0.0011f,
        resonances = [new(480f, 2.5f, 1f), new(1250f, 3f, 1.1f), new(2600f, 2.5f, 0.6f)],
        directLevel = 0.4f,
        directCutoffHz = 500f,
        noiseLevel = 0.35f,
        noiseHz = 2600f,
        whineHz = 0f,
        whineLevel = 0f,
        drive = 2.5f,
        seed = 7,
    };

    public static readonly EngineSettings BUS = new()
    {
        firingHz = 42f,
        loopSeconds = 2f,
        cylinderLevels = [1f, 0.8f, 0.92f, 0.75f, 0.95f, 0.82f],
        firingJitter = 0.15f,
        pulseDecay = 0.005f,
        resonances = [new(120f, 2f, 1f), new(310f, 3f, 0.6f), new(780f, 3f, 0.25f)],
        directLevel = 0.9f,
        directCutoffHz = 300f,
        noiseLevel = 0.3f,
        noiseHz = 700f,
        whineHz = 2150f,
        whineLevel = 0.03f,
        drive = 1.6f,
        seed = 17,
    };

    public static readonly EngineSettings TRUCK = new()
    {
        firingHz = 30f,
        loopSeconds = 2f,
        cylinderLevels = [1f, 0.7f, 0.9f, 0.65f, 0.95f, 0.72f, 0.85f, 0.68f],
        firingJitter = 0.22f,
        pulseDecay = 0.007f,
        resonances = [new(85f, 2f, 1.2f), new(220f, 2.5f, 0.7f), new(560f, 3f, 0.3f), new(2800f, 3f, 0.12f)],
        directLevel = 1f,
        directCutoffHz = 220f,
        noiseLevel = 0.45f,
        noiseHz = 450f,
        whineHz = 1300f,
        whineLevel = 0.02f,
        drive = 2.5f,
        seed = 29,
    };

    public static float[] Rival(int sampleRate) => CombustionEngine.Render(RIVAL, sampleRate);

    /// <summary>
    /// A bus passing, nearest after 0.35 s: its sound starts 15 units off, which the bike covers in about
    /// that time at cruising speed; the long tail is for a slow pass.
    /// </summary>
    public static float[] Bus(int sampleRate) =>
        PassBy.Render(CombustionEngine.Render(BUS, sampleRate), sampleRate, 2.5f, 0.35f, 0.08f);

    /// <summary>The truck passing: heard from 20 units off, so nearest a little later than a bus.</summary>
    public static float[] Truck(int sampleRate) =>
        PassBy.Render(CombustionEngine.Render(TRUCK, sampleRate), sampleRate, 3f, 0.45f, 0.07f);
}
