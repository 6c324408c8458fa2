using Lanesplit.Game.Content.Models.Vehicles;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// The traffic's pool items, in the order of the spawner's name table: the names of the traffic
/// catalogue's rows. Four of them carry rival riders, two are police cars; the truck and the buses are
/// told apart by their names.
/// </summary>
public static class OtherCarNames
{
    public const string POOL = "OtherCars";

    public static IReadOnlyList<string> All => TrafficCatalogue.Names;

    public static int Count => TrafficCatalogue.Names.Count;

    /// <summary>A fresh copy of the table, for a spawner's own field.</summary>
    public static string[] Copy() => TrafficCatalogue.Names.ToArray();

    /// <summary>The vehicles that carry a rival rider.</summary>
    public static bool IsRivalBike(string name) => name is "OtherCar1" or "OtherCar2" or "OtherCar4" or "OtherCar6";

    public static bool IsPolice(string name) => name.Contains("OtherCar12", StringComparison.Ordinal) || name.Contains("OtherCar24", StringComparison.Ordinal);

    public static bool IsTruck(string name) => name.Contains("OtherTruck", StringComparison.Ordinal);

    public static bool IsBus(string name) => name.Contains("OtherBus", StringComparison.Ordinal);
}
