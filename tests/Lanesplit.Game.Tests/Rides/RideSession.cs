using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Rides;

/// <summary>
/// The booted game driven as a player would: rides are started through the menu flow, and the session
/// steps frames until something happens, failing the test when it does not happen in time.
/// </summary>
public sealed class RideSession : IDisposable
{
    public readonly HeadlessGame game = new();

    public RideSession() => game.Step();

    public UIManager ui => UIManager.Instance ?? throw new InvalidOperationException("UIManager is gone");
    public GameManager gm => game.gameManager;
    public InGamePlayView hud => ui.inGamePlayViewObject!;
    public SmoothFollow1 follow => SmoothFollow1.instance ?? throw new InvalidOperationException("no ride camera");
    public PlayerCar car => PlayerCar.instance ?? throw new InvalidOperationException("no bike");
    public int scene => game.engine.scenes.activeSceneIndex;

    /// <summary>Starts a ride as the menus do and steps to the count-down's "Go!!".</summary>
    public void Ride(int environment, int mode)
    {
        ui.StartRide(environment, mode);
        StepUntil(() => gm.isGameStart, 20f, "the count-down's \"Go!!\"");
    }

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
