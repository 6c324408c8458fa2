/*
 * Pairs each body with wheels and lamps derived from the same shape or style, so the three agree
 * on where things sit. The catalogue's entries call these methods with their pool name. Cars and
 * bikes are drawn into a baked canvas, which must be filled before its Trim is built into the body
 * mesh; trucks and buses get a finished mesh from their own builder.
 */
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>One factory per kind of traffic vehicle, each turning a catalogue line into a model.</summary>
static class TrafficBuilds
{
    /// <summary>
    /// The kind does not follow from the extras: a police car must be given both.
    /// </summary>
    public static VehicleModel Car(string name, CarShape shape, uint paint, CarExtras extras = CarExtras.None, VehicleKind kind = VehicleKind.Car)
    {
        var canvas = ModelCanvas.Baked(Color32.Hex(paint));
        CarBodyBuilder.Build(canvas, shape, extras);
        return new VehicleModel(name, kind, canvas.Trim.Build(), CarBodyBuilder.Wheels(shape, WheelDesign.CarSilver), CarBodyBuilder.Lamps(shape, extras))
        {
            ShellWidth = CarBodyBuilder.ShellWidth(shape),
        };
    }

    public static VehicleModel Bike(string name, BikeShape shape, uint paint, RiderLook rider)
    {
        var canvas = ModelCanvas.Baked(Color32.Hex(paint));
        BikeBodyBuilder.Build(canvas, shape);
        return new VehicleModel(name, VehicleKind.RivalBike, canvas.Trim.Build(), BikeBodyBuilder.Wheels(shape, WheelDesign.BikeSets[0]),
            BikeBodyBuilder.Lamps(shape), RiderBuilder.Build(shape, rider));
    }

    /// <summary>
    /// Sets no ShellWidth, so the collider keeps the full width of body and wheels.
    /// </summary>
    public static VehicleModel Truck(string name, Color32 cab, Color32 load, Color32 stripe) =>
        new(name, VehicleKind.Truck, TruckBodyBuilder.Build(cab, load, stripe), TruckBodyBuilder.Wheels(), TruckBodyBuilder.Lamps());

    public static VehicleModel Bus(string name, BusStyle style) =>
        new(name, VehicleKind.Bus, BusBodyBuilder.Build(style), BusBodyBuilder.Wheels(style), BusBodyBuilder.Lamps(style))
        {
            ShellWidth = BusBodyBuilder.SHELL_WIDTH,
        };
}
