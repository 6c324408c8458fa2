using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// What a rival bike has beyond a car: the rider node (one mesh, so a fall turns it whole) with its
/// "Die" clip and <see cref="PlayENemyAnim"/>, wheels that spin by themselves while the rider rides, and
/// a still pair, switched off, shown once the rider is down.
/// </summary>
internal static class RivalBikeParts
{
    public const string RIDER = "Rider";
    public const string WHEELS_DOWN = "WheelsDown";

    public static void Add(SceneNode root, SceneNode[] ridingWheels, VehicleModel model, RiderModel rider, TrafficMaterials materials)
    {
        foreach (var wheel in ridingWheels) wheel.AddComponent<Rotaion>();
        var still = SwitchedOff(root.AddChild(WHEELS_DOWN));
        for (int i = 0; i < model.Wheels.Length; i++)
            Mesh(Child(still, TrafficWheels.WHEEL + i, model.Wheels[i].Position), model.Wheels[i].Mesh, materials.wheels);
        var riderNode = root.AddChild(RIDER);
        Mesh(riderNode, rider.Baked, materials.rider);
        riderNode.AddComponent<AnimationPlayer>().AddClip(RivalClips.Die());
        var enemy = riderNode.AddComponent<PlayENemyAnim>();
        enemy.TyresWithCar = [still];
        enemy.TyresLooselyAttached = ridingWheels;
    }
}
