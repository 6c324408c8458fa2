namespace Lanesplit.Game.Content.Sounds;

/// <summary>
/// The three engines of the road: the player's bike (a revving four with a little chain whine, pitched by
/// the game with speed), a bus (a slow six-cylinder diesel with turbo whine) and a truck (a deeper,
/// rougher diesel).
/// </summary>
static class EngineSounds
{
    /// <summary>The bike's firing rate at pitch 1; the game plays it at 0.4..1.6 of this.</summary>
    public const float BIKE_FIRING_HZ = 140f;

    public static readonly EngineSettings BIKE = new()
    {
        firingHz = BIKE_FIRING_HZ,
        loopSeconds = 1f,
        cylinderLevels = [1f, 0.88f, 0.96f, 0.84f],
        pulseDecay = 0.0016f,
        resonances = [new(420f, 3f, 1.1f), new(950f, 4f, 0.7f), new(2300f, 2.5f, 0.35f)],
        directLevel = 0.8f,
        directCutoffHz = 700f,
        noiseLevel = 0.25f,
        noiseHz = 1800f,
        whineHz = 980f, // the chain and gearbox, seven times the firing rate, so it rises with the revs
        whineLevel = 0.015f,
        drive = 2.2f,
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
    public static float[] Bus(int sampleRate) => CombustionEngine.Render(BUS, sampleRate);
    public static float[] Truck(int sampleRate) => CombustionEngine.Render(TRUCK, sampleRate);
}
