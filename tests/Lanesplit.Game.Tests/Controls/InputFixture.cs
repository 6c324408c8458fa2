/*
 * Boots a headless game and puts it into a started ride with one InputManager, which derived tests
 * drive by tilt, touches or direct calls.
 */
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Controls;

/// <summary>A booted game in a running ride with the ride scene's input manager.</summary>
public abstract class InputFixture : IDisposable
{
    protected readonly HeadlessGame game = new();
    protected readonly InputManager input;
    protected const float DT = HeadlessGame.FRAME_SECONDS;

    protected InputFixture(int steering, int acceleration = 0)
    {
        game.Step();
        // The scheme and the start flag are written before the InputManager is added, so its first
        // frame already runs under them.
        gm.currentSteering = steering;
        gm.currentAcceleration = acceleration;
        gm.isGameStart = true;
        input = new SceneNode("Input").AddComponent<InputManager>();
        game.Step();
    }

    protected GameManager gm => game.gameManager;

    /// <summary>
    /// Only sets the sensor value; the caller must step the game for the steering to respond.
    /// </summary>
    protected void Tilt(float x) => game.engine.input.SetAcceleration(new System.Numerics.Vector3(x, 0f, 0f));

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
