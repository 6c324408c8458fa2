using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Scenes;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Game.Traffic;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Combat;

/// <summary>
/// A bike with its rider on a stretch of road with the ride's physics layers and missile pool, traffic
/// copied from the real templates (a rival bike is "OtherCar1(Clone)", as the pool names it) and a live
/// message label of the in-ride display. The ride is started unless asked not to.
/// </summary>
public abstract class CombatFixture : RideFixture
{
    public const string RIVAL = "OtherCar1";
    public const string SALOON = "OtherCar7";

    readonly SceneNode[] templates = TrafficTemplates.Build();
    protected readonly UILabel message;

    protected CombatFixture(bool started = true, int mode = 1, int garagePosition = 0) : base(mode, garagePosition: garagePosition)
    {
        TrafficLayers.Configure(game.engine.physics);
        RideScene.AddMissiles();
        var road = new SceneNode("Road") { layer = TrafficLayers.GROUND };
        road.position = new Vector3(0f, -0.5f, 300f);
        road.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 1000f);
        message = LiveMessageLabel();
        if (started) Go();
        game.Step();
    }

    protected AnimController rider => AnimController.instance!;
    protected UIManager ui => UIManager.Instance!;

    /// <summary>A traffic vehicle standing still at (x, z), not giving way.</summary>
    protected OtherCarMovement Vehicle(string name, float x, float z)
    {
        var copy = Behaviour.Instantiate(templates[Array.IndexOf(OtherCarNames.All.ToArray(), name)]);
        copy.position = new Vector3(x, copy.position.Y, z);
        var car = copy.GetComponent<OtherCarMovement>()!;
        car.speed = 0;
        car.canMoveToSide = false;
        return car;
    }

    /// <summary>A rival bike beside the bike: its body inside one side sensor, clear of the bike.</summary>
    protected OtherCarMovement RivalAlongside(bool right) => Vehicle(RIVAL, bike.position.X + (right ? 1.6f : -1.6f), bike.position.Z);

    /// <summary>Holds the bike where it is, so a rival stays alongside while the test steps.</summary>
    protected void HoldBike()
    {
        car.forwardSpeed = 0f;
        car.maxForwardSpeed = 0f;
        Lanesplit.Game.Bike.PlayerCarController.isCarAccelerate = false;
    }

    static UILabel LiveMessageLabel()
    {
        var view = new SceneNode("Message Holder").AddComponent<InGamePlayView>();
        var label = view.node.AddChild("MissileNCombatLabel").AddComponent<UILabel>();
        label.node.AddComponent<TweenScale>();
        label.node.SetActive(false);
        view.MissilenCombatLabel = label;
        UIManager.Instance!.inGamePlayViewObject = view;
        return label;
    }
}
