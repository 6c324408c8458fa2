using Lanesplit.Desktop.Audio;
using Lanesplit.Desktop.Diagnostics;
using Lanesplit.Desktop.Input;
using Lanesplit.Desktop.Launch;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Desktop.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Platform;
using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.Window;

/// <summary>
/// The frame loop: device input into the engine, one engine step, audio top-up, then the 3D pass, the UI
/// on top, the F3 overlay and any screenshot, until the window is closed or the run's time is up.
/// </summary>
sealed class DesktopHost(GameWindow window, Engine engine, RaylibAudioBackend? sound, LaunchOptions options, string dataFolder,
    ReplayPlayback? playback = null) : IDisposable
{
    readonly SceneRenderer scene = new();
    readonly SmoothEdges smoothEdges = new();
    readonly UIRenderer ui = new();
    readonly StatsOverlay overlay = new();
    readonly KeyPresses keys = new();
    readonly DesktopInput input = new();
    readonly Automation automation = new(options);
    readonly Autopilot? autopilot = options.autopilot ? new Autopilot() : null;
    readonly PerfLog perf = new();
    readonly FocusWatch focus = new();
    readonly ReplayViewer? viewer = playback == null ? null : new ReplayViewer(playback, options.replaySpeed);
    bool replayClosed;
    readonly StopSignals stopSignals = new();

    public void Run()
    {
        ui.LoadFonts();
        // Times count from the first frame, so even --quit-after 0 shows one (what a start-up measure needs).
        while (!window.closeRequested && !replayClosed && GameServices.watchRequest == null && stopSignals.requested == null
               && !(perf.started && automation.QuitDue(perf.elapsed))) Frame();
        if (stopSignals.requested is { } signal) Log.Info($"Closing: asked to by {signal}.");
        perf.Finish();
    }

    void Frame()
    {
        // Whole tenths of a millisecond: the ride's replay keeps each frame's time in a byte or so.
        float dt = ReplayFormat.Quantized(window.pacer.BeginFrame());
        keys.Read();
        window.HandleFullscreenKeys(keys);
        if (viewer != null) WatchReplay(viewer);
        else RunGame(dt);
        sound?.Update();

        Raylib.BeginDrawing();
        var stats = DrawScene();
        engine.rendering.stats = stats;
        DumpFrame();
        var canvases = engine.uiRoots;
        for (int i = 0; i < canvases.Count; i++) ui.Draw(canvases[i], window.width, window.height);
        viewer?.Draw(window.width);
        overlay.Draw(stats, window.height);
        TakeScreenshots();
        window.pacer.EndFrame();
        perf.FrameShown(stats, dt);
    }

    // The recorded input drives the game; the device only works the replay's controls.
    void WatchReplay(ReplayViewer replay)
    {
        if (KeyBindings.Pressed(keys, KeyMap.Back)) replayClosed = true;
        if (KeyBindings.Pressed(keys, KeyMap.Stats)) overlay.Toggle();
        replay.Frame(keys, engine);
    }

    void RunGame(float dt)
    {
        bool focused = focus.Update(engine, window.focused);
        input.Poll(engine.input, keys, focused);
        if (KeyBindings.Pressed(keys, KeyMap.Stats)) overlay.Toggle();
        ClickScripted();
        PressScripted();
        autopilot?.Steer(engine);
        engine.Step(dt);
    }

    /// <summary>The 3D pass, smoothed when the game asks for anti-aliasing ("High" quality).</summary>
    RenderStats DrawScene()
    {
        var rendering = engine.rendering;
        scene.SetAnisotropic(rendering.anisotropicFiltering);
        bool smooth = rendering.antiAliasing > 0 && smoothEdges.compiled && rendering.mainCamera != null;
        if (!smooth) return scene.Draw(rendering, window.width, window.height);
        smoothEdges.Begin(window.width, window.height);
        var stats = scene.Draw(rendering, window.width, window.height);
        smoothEdges.End();
        return stats;
    }

    void ClickScripted()
    {
        var name = automation.ClickDue(perf.elapsed);
        if (name != null) ScriptedClick.Click(engine, name);
    }

    // A tap holds the key for this frame; the next frame's poll releases it.
    void PressScripted()
    {
        var key = automation.PressDue(perf.elapsed);
        if (key != null) engine.input.SetKey(Enum.Parse<Platform.Input.Key>(key), true);
        var side = automation.RivalDue(perf.elapsed);
        if (side != null) ScriptedRival.Place(engine, side);
        var kmh = automation.SpeedDue(perf.elapsed);
        if (kmh != null) ScriptedSpeed.Set(int.Parse(kmh, System.Globalization.CultureInfo.InvariantCulture));
    }

    void DumpFrame()
    {
        var path = automation.FrameDumpDue(perf.elapsed);
        if (path == null) return;
        var dump = FrameDump.Capture(engine.rendering, window.width, window.height);
        if (dump == null) Log.Warning($"Frame dump: no camera to dump; {path} is not written.");
        else
        {
            try
            {
                dump.Write(path);
                Log.Info($"Frame dump: {dump.draws.Count} draws of {dump.meshes.Count} meshes written to {path}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Frame dump: {path} could not be written ({e.Message}).");
            }
        }
    }

    void TakeScreenshots()
    {
        if (KeyBindings.Pressed(keys, KeyMap.Screenshot)) Screenshot.Save(Screenshot.NewPathIn(dataFolder));
        var due = automation.ScreenshotDue(perf.elapsed);
        if (due != null) Screenshot.Save(due);
    }

    public void Dispose()
    {
        stopSignals.Dispose();
        input.Dispose();
        ui.Dispose();
        smoothEdges.Dispose();
        scene.Dispose();
    }
}
