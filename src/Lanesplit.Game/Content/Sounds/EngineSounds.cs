namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The three engines of the road: the player's bike (a revving four with a little chain whine, pitched by
/// the game with speed), a bus (a slow six-cylinder diesel with turbo whine) and a truck (a deeper,
/// rougher diesel). The bike's is a loop; the bus and the truck are heard as they pass.
/// </summary>
public static class EngineSounds
{
    /// <summary>The pitch the bike plays its engine at up to 80 km/h (the rides' lowest).</summary>
    public const float IDLE_PITCH = 0.4f;
    /// <summary>The pitch at 150 km/h, where most of a ride is ridden.</summary>
    public const float CRUISE_PITCH = 0.75f;
    /// <summary>The highest pitch, reached from 320 km/h on by the fastest bikes fully upgraded.</summary>
    public const float TOP_PITCH = 1.6f;

    /// <summary>How much quieter the engine is at idle revs than at the top, in dB.</summary>
    const float IDLE_LEVEL_DB = -6f;

    /// <summary>
    /// The engine's level at a pitch, as a gain on top of the sound volume: an engine pulling harder is
    /// louder, rising evenly in dB from idle revs to the top. 1 at the top.
    /// </summary>
    public static float LevelAt(float pitch)
    {
        float load = Math.Clamp((pitch - IDLE_PITCH) / (TOP_PITCH - IDLE_PITCH), 0f, 1f);
        return MathF.Pow(10f, IDLE_LEVEL_DB * (1f - load) / 20f);
    }

    /// <summary>The bike's firing rate at pitch 1; the game plays it at 0.4..1.6 of this.</summary>
    public const float BIKE_FIRING_HZ = 180f;

    public static readonly EngineSettings BIKE = new()
    {
        firingHz = BIKE_FIRING_HZ,
        loopSeconds = 1f,
        cylinderLevels = [1f, 0.88f, 0.96f, 0.84f],
        pulseDecay = 0.0009f,
        resonances = [new(260f, 2.5f, 1f), new(1150f, 3f, 1.3f), new(2400f, 2.5f, 0.9f)],
        directLevel = 0.6f,
        directCutoffHz = 500f,
        noiseLevel = 0.25f,
        noiseHz = 2000f,
        whineHz = 7f * BIKE_FIRING_HZ, // the chain and gearbox, so it rises with the revs
        whineLevel = 0.02f,
        drive = 3f,
        seed = 5,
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

    public static float[] Bike(int sampleRate) => CombustionEngine.Render(BIKE, sampleRate);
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
