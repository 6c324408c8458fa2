using Lanesplit.Desktop.Audio;
using Lanesplit.Desktop.Diagnostics;
using Lanesplit.Desktop.Launch;
using Lanesplit.Desktop.UI;
using Lanesplit.Desktop.Window;
using Lanesplit.Game;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform.Web;
using Lanesplit.Game.UI;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Platform;

namespace Lanesplit.Desktop;

/// <summary>
/// The desktop program: reads the options (<c>--help</c> needs no display), checks for a display,
/// takes the data folder (a second game on it is refused on screen before anything there is touched),
/// opens the window and the sound device, boots the game and runs frames. Exit codes: 0 after a normal
/// run or the help, 1 when the program could not run (no display, the folder in use, an error),
/// 2 for refused arguments.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        PerfLog.MainEntered();
        Log.AddSink(new ConsoleLogSink());
        var options = CommandLine.Parse(args);
        if (options.showHelp)
        {
            Console.Out.Write(CommandLine.HELP);
            return 0;
        }
        if (options.refusal != null)
        {
            Log.Error(options.refusal);
            Console.Error.WriteLine(CommandLine.USAGE);
            return 2;
        }
        Replay? replay = null;
        if (options.replayFile != null)
        {
            try { replay = ReplayReader.Read(options.replayFile); }
            catch (ReplayRefusedException e)
            {
                Log.Error($"Replay: {e.Message}");
                return 2;
            }
        }
        string? noDisplay = DisplayCheck.Problem();
        if (noDisplay != null)
        {
            Console.Error.WriteLine("Lanesplit: " + noDisplay);
            return 1;
        }
        var data = new DataFolder(options.dataFolder);
        // A folder that could not be made was said once; the lock and the log file would only say it again.
        var folderLock = data.Exists ? DataFolderLock.TryTake(data.Path) : DataFolderLock.None();
        if (folderLock == null) return RefuseSecondGame(options, data.Path);
        using var file = data.Exists ? FileLogSink.TryOpen(data.Path) : null;
        if (file != null) Log.AddSink(file);
        try
        {
            Run(options, data.Path, folderLock, replay);
            return 0;
        }
        catch (Exception e)
        {
            Log.Error($"The program stopped: {e}");
            return 1;
        }
        finally
        {
            folderLock.Dispose();
        }
    }

    static int RefuseSecondGame(LaunchOptions options, string dataFolder)
    {
        Log.Error($"{AlreadyRunningScreen.TITLE} ({dataFolder}) This start leaves the folder alone and exits.");
        try
        {
            RaylibLog.Route();
            AlreadyRunningScreen.Show(dataFolder, options);
        }
        catch (Exception e)
        {
            Log.Error($"The notice could not be shown: {e.Message}");
        }
        return 1;
    }

    static void Run(LaunchOptions options, string dataFolder, DataFolderLock folderLock, Replay? replay)
    {
        FontLookup.Begin();
        // The clips are read or made while the window opens; the game does not wait for them.
        if (!options.renderTest) SoundClips.StartInBackground(Directory.Exists(dataFolder) ? dataFolder : null);
        RaylibLog.Route();
        // The store is read before the window opens: the window opens as it was last left.
        var store = options.renderTest ? null : SettingsStore.Open(dataFolder);
        if (store != null) GameServices.store = store; // the settings read it; the boot hands it on
        var settings = store != null ? DisplaySettings.Read() : new DisplaySettings();
        if (options.windowSize is { } size) settings = settings with { mode = WindowMode.Windowed, width = size.width, height = size.height };
        using var window = GameWindow.Open(options, settings);
        var display = new WindowDisplay(window, options);
        display.Restore(settings);
        using var sound = RaylibAudioBackend.TryOpen();
        IAudioBackend audio = (IAudioBackend?)sound ?? new HeadlessAudioBackend();
        if (replay != null)
        {
            Watch(replay, options, window, sound, audio, dataFolder);
            store?.Dispose(); // only the window's settings were read from the player's store
            return;
        }
        for (bool first = true; ; first = false)
        {
            // A boot after watching opens the store afresh: the shut-down closed the first one.
            var engine = Boot(options, dataFolder, folderLock, first ? store : null, audio, first);
            if (store != null) GameServices.display = display;
            using (var host = new DesktopHost(window, engine, sound, options, dataFolder)) host.Run();
            if (options.renderTest) return;
            string? asked = GameServices.watchRequest;
            GameBoot.Shutdown(engine);
            if (asked == null || window.closeRequested) return;
            WatchAsked(asked, options, window, sound, audio, dataFolder);
            if (window.closeRequested) return;
            // The shut-down let go of the folder; the game takes it again to go on where the player left.
            folderLock = DataFolderLock.TryTake(dataFolder) ?? throw new DataFolderInUseException(dataFolder);
        }
    }

    /// <summary>"Watch" on the game-over screen: the player's game is closed while its ride's replay plays.</summary>
    static void WatchAsked(string path, LaunchOptions options, GameWindow window, RaylibAudioBackend? sound, IAudioBackend audio, string dataFolder)
    {
        try { Watch(ReplayReader.Read(path), options, window, sound, audio, dataFolder); }
        catch (ReplayRefusedException e) { Log.Error($"Replay: {e.Message}"); }
    }

    /// <summary>A replay plays on a game of its own in a fresh folder, so nothing it earns reaches the player's store.</summary>
    static void Watch(Replay replay, LaunchOptions options, GameWindow window, RaylibAudioBackend? sound, IAudioBackend audio, string dataFolder)
    {
        string scratch = Directory.CreateTempSubdirectory("lanesplit-replay-").FullName;
        SoundClips.WaitForMenuMusic();
        var playback = ReplayBoot.Start(replay, new GameBootOptions { dataFolder = scratch, seed = options.seed, audio = audio });
        Log.Info($"Replay: {replay.frames.Count} frames, {RideModes.NameOf(replay.header.mode)}{(replay.isCutOff ? ", cut off (the game was closed during the ride)" : "")}.");
        try
        {
            using var host = new DesktopHost(window, playback.engine, sound, options, dataFolder, playback);
            host.Run();
        }
        finally
        {
            playback.End();
            GameBoot.Shutdown(playback.engine);
            try { Directory.Delete(scratch, recursive: true); }
            catch (IOException) { /* a leftover temp folder is harmless */ }
        }
    }

    static Engine Boot(LaunchOptions options, string dataFolder, DataFolderLock folderLock, SettingsStore? store, IAudioBackend audio, bool first)
    {
        Log.Info($"Audio: {audio.name}.");
        if (options.renderTest)
        {
            var engine = new Engine(new EngineOptions { seed = options.seed }) { audio = audio };
            RenderTestScene.Build();
            return engine;
        }
        SoundClips.WaitForMenuMusic();
        var game = GameBoot.Start(new GameBootOptions
        {
            dataFolder = dataFolder, folderLock = folderLock, store = store, seed = options.seed, audio = audio,
            addressOpener = ProcessAddressOpener.ForThisMachine(),
            pauseOnFocusLoss = !options.isScripted,
        });
        if (!first) return game; // back from watching a replay: the home screen, nothing asked again
        if (options.missiles > 0) UIManager.Instance?.AddMissiles(options.missiles);
        if (options.highQuality) UIManager.Instance?.optionViewObject?.OnGFX();
        RideArguments.StartRequested(Environment.GetCommandLineArgs());
        return game;
    }
}
