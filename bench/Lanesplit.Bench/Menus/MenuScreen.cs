using Lanesplit.Game.Core;
using Lanesplit.Game.UI;
using Lanesplit.Game;

namespace Lanesplit.Bench.Menus;

/// <summary>
/// The real game headless on one menu screen, reached through the UI manager's own operations and
/// held there; the pause screen stands over a frozen ride. The mode screen runs the Daily Bonus timer (a ride was stamped a minute ago).
/// </summary>
internal sealed class MenuScreen : IDisposable
{
    const float FRAME = 1f / 60f;
    const int SETTLE_FRAMES = 60 * 6;
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "lanesplit-bench", Guid.NewGuid().ToString("N"));

    public Lanesplit.Platform.Engine engine { get; }

    public MenuScreen(string screen)
    {
        engine = GameBoot.Start(new GameBootOptions { dataFolder = dataFolder, seed = 3 });
        DailyRewardView.StoreStamp(GameClock.UtcNow.AddMinutes(-1));
        engine.Step(FRAME);
        if (screen == "pause") PauseARide();
        else Open(UIManager.Instance!, screen);
        for (int i = 0; i < SETTLE_FRAMES; i++) engine.Step(FRAME);
    }

    // The pause screen over a frozen ride in the suburb.
    void PauseARide()
    {
        UIManager.Instance!.StartRide(1, RideModes.ENDLESS_ONE_WAY);
        for (int i = 0; i < 60 * 30 && !GameManager.Instance!.isGameStart; i++) engine.Step(FRAME);
        UIManager.Instance.OnPause();
    }

    static void Open(UIManager ui, string screen)
    {
        switch (screen)
        {
            case "home": break;
            case "options": ui.OnOptions(); break;
            case "info": ui.OnInfo(); break;
            case "loading": ui.panelHome!.SetActive(false); ui.panelLoading!.SetActive(true); break;
            default: OpenSelection(ui, screen); break;
        }
    }

    static void OpenSelection(UIManager ui, string screen)
    {
        ui.panelHome!.SetActive(false);
        var panel = screen switch
        {
            "garage" => ui.carSelectionObject!.node,
            "mode" => ui.panelModeSelection!,
            "environment" => ui.panelEnvironment!,
            _ => throw new ArgumentException($"no menu screen \"{screen}\""),
        };
        panel.SetActive(true);
        if (screen == "environment") ui.OpenPopUp("Do You Want To Unlock Tunnel Side??", PopUpQuestion.UnlockEnvironment);
    }

    public void Step() => engine.Step(FRAME);

    public void Dispose()
    {
        GameBoot.Shutdown(engine);
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
