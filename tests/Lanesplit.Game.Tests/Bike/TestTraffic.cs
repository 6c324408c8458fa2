using System.Numerics;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>Traffic for the bike to meet: copies of one vehicle's ride template (a saloon unless named) on a stretch of road.</summary>
public sealed class TestTraffic
{
    public const string SALOON = "OtherCar7";
    readonly SceneNode saloon;

    public TestTraffic(string name = SALOON)
    {
        saloon = TrafficTemplates.Build()[IndexOf(name)];
        // Vehicles without road under their probe leave the road, so lay one down.
        var road = new SceneNode("Road") { layer = TrafficLayers.GROUND };
        road.position = new Vector3(0f, -0.5f, 100f);
        road.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 400f);
    }

    public OtherCarMovement Vehicle(float x, float z)
    {
        var copy = Behaviour.Instantiate(saloon);
        copy.position = new Vector3(x, copy.position.Y, z);
        return copy.GetComponent<OtherCarMovement>()!;
    }

    static int IndexOf(string name)
    {
        for (int i = 0; i < OtherCarNames.Count; i++)
            if (OtherCarNames.All[i] == name) return i;
        throw new ArgumentException(name);
    }
}
