using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Support;

/// <summary>
/// The real game without a window: booted in a fresh temp data folder with a seed, errors of behaviours
/// rethrown, frames stepped at a fixed 1/60 s. After construction scene 0 is built (its nodes are awake
/// and enabled) but no frame has run yet, so a test can set things up before the first Start.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FRAME_SECONDS = 1f / 60f;

    readonly int seed;
    readonly IReadOnlyList<Place>? places;
    readonly IReadOnlyList<(string name, Func<string, VehicleModel> build)>? vehicles;

    public string dataFolder { get; }
    public Engine engine { get; private set; }
    /// <summary>The store the running boot opened on <see cref="dataFolder"/>.</summary>
    public SettingsStore store => GameServices.store;
    public GameManager gameManager => GameManager.Instance ?? throw new InvalidOperationException("GameManager is gone");

    /// <param name="dataFolder">A folder prepared by the test; null for a fresh one.</param>
    /// <param name="isFreshInstall">Keep the first-ride hints due; otherwise the player has ridden before,
    /// so no ride freezes for the hint the first time it goes above 100 km/h.</param>
    /// <param name="places">The ride places, for every boot of this game; null for the game's own.</param>
    /// <param name="vehicles">The traffic vehicles, likewise.</param>
    public HeadlessGame(int seed = 1, string? dataFolder = null, bool isFreshInstall = false, IReadOnlyList<Place>? places = null,
        IReadOnlyList<(string name, Func<string, VehicleModel> build)>? vehicles = null)
    {
        this.seed = seed;
        this.places = places;
        this.vehicles = vehicles;
        this.dataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "lanesplit-tests", Guid.NewGuid().ToString("N"));
        engine = Boot();
        if (!isFreshInstall) store.SetInt(StoredKeys.IS_FOR_THE_FIRST_TIME, 1);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Step(FRAME_SECONDS);
    }

    /// <summary>Whole frames covering at least the given seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FRAME_SECONDS - 1e-3));

    /// <summary>Shuts the game down and boots it again on the same data folder, as a new program run.</summary>
    public void Restart() => Restart(static _ => { });

    /// <summary>A restart with something done to the data folder while no game runs on it (damage, an outside edit).</summary>
    public void Restart(Action<string> whileStopped)
    {
        GameBoot.Shutdown(engine);
        whileStopped(dataFolder);
        engine = Boot();
    }

    public void Dispose()
    {
        GameBoot.Shutdown(engine);
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }

    Engine Boot() => GameBoot.Start(new GameBootOptions
    {
        dataFolder = dataFolder, seed = seed, rethrowBehaviourErrors = true, places = places, vehicles = vehicles,
    });
}
