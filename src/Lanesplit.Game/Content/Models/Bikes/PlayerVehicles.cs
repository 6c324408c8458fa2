/*
 * Builds the player's vehicles on first use and then hands out the same models. The bikes share
 * one lazy array, so asking for a single bike builds the whole garage, while the ambulance has its
 * own and is built only when asked for. Both builders fill a fresh canvas and then bake its paint
 * and trim into separate meshes.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Game.Content.Models.Wheels;

namespace Lanesplit.Game.Content.Models.Bikes;

/// <summary>The player's garage bikes, by garage position, and the Daily Bonus ambulance. Built once.</summary>
public static class PlayerVehicles
{
    static readonly Lazy<PlayerVehicleModel[]> bikes = new(() => BikeShapes.Garage.Select(BuildBike).ToArray());
    static readonly Lazy<PlayerVehicleModel> ambulance = new(BuildAmbulance);

    public static IReadOnlyList<PlayerVehicleModel> Bikes => bikes.Value;

    public static PlayerVehicleModel Bike(int garagePosition) => bikes.Value[garagePosition];

    public static PlayerVehicleModel Ambulance => ambulance.Value;

    static PlayerVehicleModel BuildBike(BikeShape shape)
    {
        // The body must be added before the canvas meshes are built below, or they would lack its
        // parts. Wheel sets keep the order of WheelDesign.BikeSets, which is what a wheel choice
        // indexes.
        var canvas = ModelCanvas.Paintable();
        BikeBodyBuilder.Build(canvas, shape);
        var wheelSets = WheelDesign.BikeSets.Select(design => BikeBodyBuilder.Wheels(shape, design)).ToArray();
        return new PlayerVehicleModel(shape.Name, VehicleKind.PlayerBike, canvas.Paint.Build(), canvas.Trim.Build(), wheelSets,
            BikeBodyBuilder.Lamps(shape), RiderBuilder.Build(shape, RiderLook.Player),
            Rocket: new Vector3(0.38f, 0.6f, 0.2f), CamPosition: new Vector3(0, 1.1f, 0.3f));
    }

    /// <summary>
    /// Has one wheel set, so only index 0 is valid, and no rider.
    /// </summary>
    static PlayerVehicleModel BuildAmbulance()
    {
        var shape = CarShape.Van;
        var canvas = ModelCanvas.Paintable();
        CarBodyBuilder.Build(canvas, shape, CarExtras.Ambulance);
        return new PlayerVehicleModel("Ambulance", VehicleKind.Ambulance, canvas.Paint.Build(), canvas.Trim.Build(),
            [CarBodyBuilder.Wheels(shape, WheelDesign.CarSilver)], CarBodyBuilder.Lamps(shape, CarExtras.Ambulance), Rider: null,
            Rocket: new Vector3(shape.Width * 0.5f + 0.2f, 1.0f, 1.0f), CamPosition: new Vector3(0, 2.9f, -5f)); // high enough to see over the roof, far enough back to keep the van clear of the speed panel
    }
}
