using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// A booted game with a bike ridden on an empty road: the first garage bike's ride template copied at
/// the origin, an input manager, and the ride started (as at the count-down's "Go!") unless asked not to.
/// </summary>
public class RideFixture : IDisposable
{
    protected readonly HeadlessGame game = new();
    protected readonly SceneNode bike;
    protected readonly PlayerCar car;
    protected readonly PlayerCarController controller;
    protected readonly InputManager input;

    protected RideFixture(int mode = 1, int acceleration = 0, int garagePosition = 0)
    {
        game.Step();
        gm.currentMode = mode;
        gm.currentAcceleration = acceleration;
        input = new SceneNode("Input").AddComponent<InputManager>();
        input.enabled = false; // the tests set the steering the bike reads
        bike = MakeBike(garagePosition);
        car = bike.GetComponent<PlayerCar>()!;
        controller = bike.GetComponent<PlayerCarController>()!;
    }

    protected virtual SceneNode MakeBike(int garagePosition) => Behaviour.Instantiate(BikeTemplates.BuildBike(garagePosition));

    protected GameManager gm => game.gameManager;

    /// <summary>The count-down's "Go!": riding frame steps run from the next frame on.</summary>
    protected void Go()
    {
        gm.isGameStart = true;
        gm.isGamePause = false;
    }

    /// <summary>The steering the bike reads in the next frame steps.</summary>
    protected void Steer(float side)
    {
        input.side = side;
        input.inputAcceleration = side;
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
