using Lanesplit.Desktop.Audio;
using Lanesplit.Desktop.Diagnostics;
using Lanesplit.Desktop.Launch;
using Lanesplit.Desktop.Window;
using Lanesplit.Game;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform.Web;
using Lanesplit.Platform;

namespace Lanesplit.Desktop;

/// <summary>The desktop program: opens the window and the sound device, boots the game and runs frames.</summary>
static class Program
{
    static int Main(string[] args)
    {
        Log.AddSink(new ConsoleLogSink());
        var options = CommandLine.Parse(RideArguments.Without(args));
        var data = new DataFolder(options.dataFolder);
        using var file = FileLogSink.TryOpen(data.Path);
        if (file != null) Log.AddSink(file);
        try
        {
            Run(options, data.Path);
            return 0;
        }
        catch (Exception e)
        {
            Log.Error($"The program stopped: {e}");
            return 1;
        }
    }

    static void Run(LaunchOptions options, string dataFolder)
    {
        RaylibLog.Route();
        using var window = GameWindow.Open(options.capFrameRate);
        using var sound = RaylibAudioBackend.TryOpen();
        IAudioBackend audio = (IAudioBackend?)sound ?? new HeadlessAudioBackend();
        var engine = Boot(options, dataFolder, audio);
        using (var host = new DesktopHost(window, engine, sound, options, dataFolder)) host.Run();
        if (!options.renderTest) GameBoot.Shutdown(engine);
    }

    static Engine Boot(LaunchOptions options, string dataFolder, IAudioBackend audio)
    {
        Log.Info($"Audio: {audio.name}.");
        if (options.renderTest)
        {
            var engine = new Engine(new EngineOptions { seed = options.seed }) { audio = audio };
            RenderTestScene.Build();
            return engine;
        }
        var game = GameBoot.Start(new GameBootOptions
        {
            dataFolder = dataFolder, seed = options.seed, audio = audio, addressOpener = ProcessAddressOpener.ForThisMachine(),
        });
        RideArguments.StartRequested(Environment.GetCommandLineArgs());
        return game;
    }
}
