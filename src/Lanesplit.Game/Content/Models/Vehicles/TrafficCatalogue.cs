using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>
/// The traffic vehicles, one row each: its pool name and how its model is built. The order is the
/// spawner's name table (traffic is drawn by index, so it keeps seeded rides the same); the four rival
/// bikes come first; police cars, the truck and the buses keep the roles their names give them. A boot
/// may use another table (a test's extra vehicle); every reader goes through <see cref="All"/>.
/// </summary>
public static class TrafficCatalogue
{
    public static readonly IReadOnlyList<(string name, Func<string, VehicleModel> build)> BuiltIn =
    [
        ("OtherCar1", n => TrafficBuilds.Bike(n, BikeShapes.Sport, 0xe53935, RiderLook.Rivals[0])),
        ("OtherCar2", n => TrafficBuilds.Bike(n, BikeShapes.Naked, 0x43a047, RiderLook.Rivals[1])),
        ("OtherCar4", n => TrafficBuilds.Bike(n, BikeShapes.Sport, 0x1e88e5, RiderLook.Rivals[2])),
        ("OtherCar6", n => TrafficBuilds.Bike(n, BikeShapes.Naked, 0xffb300, RiderLook.Rivals[3])),
        ("OtherCar7", n => TrafficBuilds.Car(n, CarShape.Sedan, 0x1e6fd9)),
        ("OtherCar9", n => TrafficBuilds.Car(n, CarShape.Hatchback, 0xfdd835)),
        ("OtherCar10", n => TrafficBuilds.Car(n, CarShape.Suv, 0x2e7d32)),
        ("OtherCar11", n => TrafficBuilds.Car(n, CarShape.Van, 0xeceff1)),
        ("OtherCar12", n => TrafficBuilds.Car(n, CarShape.Sedan, 0x15224a, CarExtras.Police, VehicleKind.Police)),
        ("OtherCar13", n => TrafficBuilds.Car(n, CarShape.Pickup, 0xf57c00)),
        ("OtherCar15", n => TrafficBuilds.Car(n, CarShape.Sedan, 0xb0bec5)),
        ("OtherCar17", n => TrafficBuilds.Car(n, CarShape.Hatchback, 0xe53935)),
        ("OtherCar18", n => TrafficBuilds.Car(n, CarShape.Suv, 0x37474f)),
        ("OtherCar19", n => TrafficBuilds.Car(n, CarShape.Sedan, 0x8e24aa)),
        ("OtherCar20", n => TrafficBuilds.Car(n, CarShape.Van, 0xffca28)),
        ("OtherCar21", n => TrafficBuilds.Car(n, CarShape.Hatchback, 0x00acc1)),
        ("OtherCar22", n => TrafficBuilds.Car(n, CarShape.Pickup, 0xc62828)),
        ("OtherCar23", n => TrafficBuilds.Car(n, CarShape.Sedan, 0xf5f5f5)),
        ("OtherCar24", n => TrafficBuilds.Car(n, CarShape.Suv, 0x15224a, CarExtras.Police, VehicleKind.Police)),
        ("OtherCar25", n => TrafficBuilds.Car(n, CarShape.Suv, 0x1565c0)),
        ("OtherCar26", n => TrafficBuilds.Car(n, CarShape.Coupe, 0x9ccc25)),
        ("OtherCar28", n => TrafficBuilds.Car(n, CarShape.Hatchback, 0xec407a)),
        ("OtherCar30", n => TrafficBuilds.Car(n, CarShape.Sedan, 0xffc400, CarExtras.Taxi)),
        ("OtherTruck1", n => TrafficBuilds.Truck(n, cab: Color32.Hex(0xd84315), load: Color32.Hex(0xeceff1), stripe: Color32.Hex(0x1565c0))),
        ("OtherBus1", n => TrafficBuilds.Bus(n, new BusStyle(Length: 11f, Height: 3.1f, Decks: 1,
            Body: Color32.Hex(0x1e88e5), Stripe: Color32.Hex(0xffffff), Roof: Color32.Hex(0xcfd8dc)))),
        ("OtherBus2", n => TrafficBuilds.Bus(n, new BusStyle(Length: 12f, Height: 3.5f, Decks: 1,
            Body: Color32.Hex(0xfafafa), Stripe: Color32.Hex(0xe53935), Roof: Color32.Hex(0xb0bec5)))),
        ("OtherBus3", n => TrafficBuilds.Bus(n, new BusStyle(Length: 10.5f, Height: 4.3f, Decks: 2,
            Body: Color32.Hex(0xd32f2f), Stripe: Color32.Hex(0xffd54f), Roof: Color32.Hex(0xb71c1c)))),
    ];

    static IReadOnlyList<(string name, Func<string, VehicleModel> build)> all = BuiltIn;
    static string[] names = NamesOf(BuiltIn);

    static TrafficCatalogue() => StaticResets.Register(static () => Use(BuiltIn));

    public static IReadOnlyList<(string name, Func<string, VehicleModel> build)> All => all;

    /// <summary>The pool names, in the table's order.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>Rides with these vehicles from now on (at boot, before a ride scene is built).</summary>
    public static void Use(IReadOnlyList<(string name, Func<string, VehicleModel> build)> vehicles)
    {
        all = vehicles.ToArray();
        names = NamesOf(all);
    }

    static string[] NamesOf(IReadOnlyList<(string name, Func<string, VehicleModel> build)> rows) => rows.Select(static r => r.name).ToArray();
}
