using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The trigger volumes of a traffic vehicle. The close-pass volume reaches a little beyond its solid box:
/// a bike passing within <see cref="CLOSE_PASS_SIDE"/> units of its flank scores a close overtake. Each
/// side sensor covers the neighbouring lane alongside the vehicle and a little ahead and behind.
/// </summary>
internal static class TrafficVolumes
{
    public const string CLOSE_PASS = "CloseOvertake";
    public const string LEFT_SENSOR = "LeftSideSensor";
    public const string RIGHT_SENSOR = "RightSideSensor";

    /// <summary>
    /// Clearance between the bodies that still counts as close. A bike on a lane's centre passes a car in
    /// the next lane 2.7 units off, and one on the line between two lanes passes a car about 0.7 and a bus
    /// (the widest) 0.42 units off: none of these counts, only a pass aimed close does.
    /// </summary>
    const float CLOSE_PASS_SIDE = 0.4f;
    const float CLOSE_PASS_ENDS = 1f;
    /// <summary>Narrower than a lane, so neither the vehicle's own lane nor the one beyond is seen.</summary>
    const float SENSOR_WIDTH = 2.8f;
    const float SENSOR_ENDS = 4f;

    public static void Add(SceneNode root, OtherCarMovement car, MeshBounds box)
    {
        AddClosePass(root, box);
        car.leftSideTrigger = AddSensor(root, LEFT_SENSOR, box, -RoadLayout.LANE_WIDTH);
        car.rightSideTrigger = AddSensor(root, RIGHT_SENSOR, box, RoadLayout.LANE_WIDTH);
    }

    static void AddClosePass(SceneNode root, MeshBounds box)
    {
        var volume = root.AddChild(CLOSE_PASS);
        volume.tag = "OtherCar";
        volume.layer = TrafficLayers.CLOSE_PASS;
        var grown = new MeshBounds(box.Center, box.Extents + new Vector3(CLOSE_PASS_SIDE, 0f, CLOSE_PASS_ENDS));
        Box(volume, grown, isTrigger: true);
    }

    static CheckSideTraffic AddSensor(SceneNode root, string name, MeshBounds box, float x)
    {
        var sensor = SwitchedOff(Child(root, name, new Vector3(x, box.Center.Y, box.Center.Z)));
        sensor.layer = TrafficLayers.SIDE_SENSOR;
        var lane = new MeshBounds(Vector3.Zero, new Vector3(SENSOR_WIDTH * 0.5f, box.Extents.Y, box.Extents.Z + SENSOR_ENDS));
        Box(sensor, lane, isTrigger: true);
        return sensor.AddComponent<CheckSideTraffic>();
    }
}
