using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>
/// The booted game driven as a player would: rides are started through the menu flow, and the session
/// steps frames until something happens, failing the test when it does not happen in time.
/// </summary>
public sealed class RideSession : IDisposable
{
    public readonly HeadlessGame game;

    public RideSession(bool isFreshInstall = false, int seed = 1, IReadOnlyList<Place>? places = null,
        IReadOnlyList<(string name, Func<string, VehicleModel> build)>? vehicles = null)
    {
        game = new HeadlessGame(seed, isFreshInstall: isFreshInstall, places: places, vehicles: vehicles);
        game.Step();
    }

    public UIManager ui => UIManager.Instance ?? throw new InvalidOperationException("UIManager is gone");
    public GameManager gm => game.gameManager;
    public InGamePlayView hud => ui.inGamePlayViewObject!;
    public SmoothFollow1 follow => SmoothFollow1.instance ?? throw new InvalidOperationException("no ride camera");
    public PlayerCar car => PlayerCar.instance ?? throw new InvalidOperationException("no bike");
    public int scene => game.engine.scenes.activeSceneIndex;

    /// <summary>Starts a ride as the menus do and steps to the count-down's "Go!".</summary>
    public void Ride(int environment, int mode)
    {
        ui.StartRide(environment, mode);
        StepUntil(() => gm.isGameStart, 20f, "the count-down's \"Go!!\"");
    }

    /// <summary>From the home screen to the count-down's "Go!" in the suburb.</summary>
    public void WalkIntoRide(string modeTail)
    {
        Click(HomeScreenBuilder.PLAY_BUTTON);
        Assert.True(IsShown(ui.panelLoading));
        float loading = StepUntilShown(ui.carSelectionObject!.node, 5f, "the garage");
        Assert.InRange(loading, 0.9f, 1.1f); // the advice's second: no scene loads between menu screens
        Assert.False(IsShown(ui.panelLoading));
        Click(GarageScreenBuilder.START_BUTTON);
        Assert.True(IsShown(ui.panelModeSelection));
        Click(ModeSelectionScreenBuilder.MODE_PREFIX + modeTail);
        if (modeTail == "FreeRide")
        {
            Assert.True(IsShown(ui.panelTrafficDencity));
            Click(TrafficDensityPanelBuilder.OK_BUTTON);
        }
        Assert.True(IsShown(ui.panelEnvironment));
        Click("Button - Suburb");
        Assert.True(IsShown(ui.panelLoading));
        StepUntil(() => scene == 1, 1f, "the suburb");
        StepUntilShown(hud.node, 7f, "the in-ride display");
        Assert.False(IsShown(ui.panelMain));
        StepUntil(() => gm.isGameStart, 6f, "the count-down's \"Go!!\"");
    }

    /// <summary>Clicks the shown button of that name through the UI camera, as a finger would.</summary>
    public void Click(string buttonName)
    {
        var button = game.engine.FindAll<UIButton>().FirstOrDefault(b => b.node.name == buttonName)
                     ?? throw new InvalidOperationException($"no shown button named '{buttonName}'");
        Assert.True(UICamera.Click(button), $"'{buttonName}' did not take the click");
    }

    /// <summary>Puts a finger down on the shown button of that name, as a touch would, and steps a frame.</summary>
    public void Press(string buttonName, int finger)
    {
        var button = game.engine.FindAll<UIButton>().FirstOrDefault(b => b.node.name == buttonName)
                     ?? throw new InvalidOperationException($"no shown button named '{buttonName}'");
        Assert.True(ui.uiCam!.Press(button, finger), $"'{buttonName}' did not take the press");
        game.Step();
    }

    /// <summary>Lifts a finger put down by <see cref="Press"/> and steps a frame.</summary>
    public void Lift(int finger)
    {
        ui.uiCam!.Release(finger);
        game.Step();
    }

    /// <summary>Chooses the control scheme as the options screen would.</summary>
    public void Scheme(int acceleration, int steering)
    {
        gm.currentAcceleration = acceleration;
        gm.currentSteering = steering;
        ui.optionViewObject!.InitializeSetting();
    }

    /// <summary>Taps a key for one frame and steps that frame and one more, so the next tap is a new press.</summary>
    public void Tap(Key key)
    {
        game.engine.input.TapKey(key);
        game.Step(2);
    }

    /// <summary>The bike no longer crashes into anything (a timed ride that must run to its clock's end).</summary>
    public void MakeBikeUntouchable()
    {
        foreach (var box in car.node.GetComponentsInChildren<BoxCollider>(includeInactive: true))
            if (!box.isTrigger) box.enabled = false;
    }

    public static bool IsShown(SceneNode? node) => node != null && node.activeInHierarchy;

    /// <summary>Steps until the node is shown; returns the seconds that took.</summary>
    public float StepUntilShown(SceneNode? node, float maxSeconds, string what) => StepUntil(() => IsShown(node), maxSeconds, what);

    /// <summary>Steps frames until the condition holds; returns the seconds that took.</summary>
    public float StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        int frames = 0;
        while (!condition())
        {
            if (frames * HeadlessGame.FRAME_SECONDS > maxSeconds) throw new TimeoutException($"no {what} within {maxSeconds} s");
            game.Step();
            frames++;
        }
        return frames * HeadlessGame.FRAME_SECONDS;
    }

    /// <summary>A vehicle parked just ahead of the bike: the next physics step crashes into it.</summary>
    public void CrashIntoTraffic()
    {
        var blocker = new SceneNode("OtherCar1(Clone)") { tag = "OtherCar" };
        blocker.position = car.node.position + new Vector3(0f, 0f, 1.5f);
        blocker.AddComponent<BoxCollider>().size = new Vector3(2f, 1.5f, 4f);
        StepUntil(() => !follow.canFollowTheCar, 1f, "crash");
    }

    public void Dispose() => game.Dispose();
}
