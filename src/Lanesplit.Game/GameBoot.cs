using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.UI;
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
    /// <summary>The data folder's lock when the host took it already; otherwise the boot takes it.</summary>
    public DataFolderLock? folderLock { get; init; }
    /// <summary>The ride places; null for the game's own.</summary>
    public IReadOnlyList<Place>? places { get; init; }
    /// <summary>The traffic vehicles; null for the game's own.</summary>
    public IReadOnlyList<(string name, Func<string, VehicleModel> build)>? vehicles { get; init; }
    /// <summary>The store when the host opened it already (to read the window's settings before the window opens).</summary>
    public SettingsStore? store { get; init; }
    /// <summary>A ride pauses when the host's window loses the focus; scripted runs turn it off, since a
    /// shared test display moves the focus between windows.</summary>
    public bool pauseOnFocusLoss { get; init; } = true;
}

/// <summary>Another game holds the data folder: this one does not start on it.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"Lanesplit is already running with the data folder {folder}.");

/// <summary>Starts and stops the game: the store, the engine, the scene table and scene 0.</summary>
public static class GameBoot
{

    /// <summary>Boots the game on its data folder. Throws <see cref="DataFolderInUseException"/> when
    /// another game holds the folder; nothing there is read or written then.</summary>
    public static Engine Start(GameBootOptions options)
    {
        // A folder the host gives was made (or reported) by the host already: it is not said twice.
        string dataFolder = options.dataFolder != null ? Path.GetFullPath(options.dataFolder) : new DataFolder().Path;
        var folderLock = options.folderLock ?? DataFolderLock.TryTake(dataFolder) ?? throw new DataFolderInUseException(dataFolder);
        var store = options.store ?? SettingsStore.Open(dataFolder);
        var engine = new Engine(new EngineOptions { seed = options.seed, rethrowBehaviourErrors = options.rethrowBehaviourErrors });
        GameServices.store = store; // after the engine, whose boot resets the services and the log record
        bool repaired = StoredValueCheck.Run(store) > 0;
        store.KeepLastGoodCopy(); // opened and checked: what a damaged store is restored from next time
        GameServices.folderLock = folderLock;
        GameServices.replayFolder = Path.Combine(dataFolder, ReplayLibrary.FOLDER);
        GameServices.recoveryNotice = store.RecoveryNotice ?? (repaired ? StoredValueCheck.NOTICE : null);
        GameServices.config = GameConfig.Load(options.programFolder ?? AppContext.BaseDirectory, dataFolder);
        if (options.addressOpener != null) GameServices.addressOpener = options.addressOpener;
        GameServices.pauseOnFocusLoss = options.pauseOnFocusLoss;
        RideBindingStore.Load(engine.input);
        ComfortSettings.Load();
        DisplaySettingsStore.Load();
        if (options.audio != null) engine.audio = options.audio;
        if (options.places != null) PlaceTable.Use(options.places);
        if (options.vehicles != null) TrafficCatalogue.Use(options.vehicles);
        RegisterScenes(engine);
        engine.scenes.LoadScene(0);
        AddStoreKeeper(engine);
        return engine;
    }

    /// <summary>Scene 0 is the menus; each place rides in the scene after its id.</summary>
    static void RegisterScenes(Engine engine)
    {
        engine.scenes.Register(0, MainMenuScene.NAME, MainMenuScene.Build);
        foreach (var place in PlaceTable.All) engine.scenes.Register(place.scene, place.sceneName, () => RideScene.Build(place));
    }

    /// <summary>A root kept across scene loads that gives the store and the host's window their turn each
    /// frame and shows the notice while progress cannot be saved.</summary>
    static void AddStoreKeeper(Engine engine)
    {
        var keeper = new SceneNode("StoreKeeper");
        keeper.AddComponent<StoreUpkeep>();
        keeper.AddComponent<DisplayWatch>();
        SaveNotice.AddTo(keeper);
        RecoveryNotice.AddTo(keeper);
        engine.KeepAcrossSceneLoads(keeper);
    }

    /// <summary>Destroys every root, the kept ones included, so their OnDestroy runs; then closes the
    /// store (writing what is left) and lets go of the data folder.</summary>
    public static void Shutdown(Engine engine)
    {
        RideLog.Closing();
        RideRecorder.Finish();
        engine.Shutdown();
        GameServices.store.Dispose();
        GameServices.folderLock?.Dispose();
        GameServices.folderLock = null;
    }
}
