using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform.Web;
using Lanesplit.Platform;

namespace Lanesplit.Game;

/// <summary>How a host starts the game.</summary>
public sealed record GameBootOptions
{
    /// <summary>The user data folder; null for the default one.</summary>
    public string? dataFolder { get; init; }
    public int seed { get; init; } = 1;
    /// <summary>The sound backend of the host; null keeps time without a device.</summary>
    public IAudioBackend? audio { get; init; }
    /// <summary>Tests want a behaviour's exception to fail them; the program logs it and goes on.</summary>
    public bool rethrowBehaviourErrors { get; init; }
    /// <summary>The host's opener of web addresses and mail links; null opens nothing.</summary>
    public IAddressOpener? addressOpener { get; init; }
    /// <summary>Where the defaults config file lies; null for the program's own folder.</summary>
    public string? programFolder { get; init; }
}

/// <summary>Starts and stops the game: the store, the engine, the scene table and scene 0.</summary>
public static class GameBoot
{
    /// <summary>The scenes by index. Scene 3 and 4 are compared by name elsewhere.</summary>
    static readonly (string name, Action build)[] scenes =
    [
        (MainMenuScene.NAME, MainMenuScene.Build),
        (EnvironmentScene.Suburb.name, EnvironmentScene.Suburb.Build),
        (EnvironmentScene.Desert.name, EnvironmentScene.Desert.Build),
        (EnvironmentScene.Snowy.name, EnvironmentScene.Snowy.Build),
        (EnvironmentScene.CityNight.name, EnvironmentScene.CityNight.Build),
    ];

    public static Engine Start(GameBootOptions options)
    {
        var dataFolder = new DataFolder(options.dataFolder).Path;
        var store = SettingsStore.Open(dataFolder);
        var engine = new Engine(new EngineOptions { seed = options.seed, rethrowBehaviourErrors = options.rethrowBehaviourErrors });
        GameServices.store = store; // after the engine, whose boot resets the services
        GameServices.config = GameConfig.Load(options.programFolder ?? AppContext.BaseDirectory, dataFolder);
        if (options.addressOpener != null) GameServices.addressOpener = options.addressOpener;
        if (options.audio != null) engine.audio = options.audio;
        for (int i = 0; i < scenes.Length; i++) engine.scenes.Register(i, scenes[i].name, scenes[i].build);
        engine.scenes.LoadScene(0);
        return engine;
    }

    /// <summary>Destroys every root, the kept ones included, so their OnDestroy runs; then closes the store.</summary>
    public static void Shutdown(Engine engine)
    {
        engine.Shutdown();
        GameServices.store.Dispose();
    }
}
