namespace Lanesplit.Game.Traffic;

/// <summary>
/// The traffic's pool items, in the order of the spawner's name table. Four of them carry rival riders,
/// two are police cars; the truck and the buses are told apart by their names.
/// </summary>
public static class OtherCarNames
{
    public const string POOL = "OtherCars";

    static readonly string[] all =
    [
        "OtherCar1", "OtherCar2", "OtherCar4", "OtherCar6", "OtherCar7", "OtherCar9", "OtherCar10", "OtherCar11",
        "OtherCar12", "OtherCar13", "OtherCar15", "OtherCar17", "OtherCar18", "OtherCar19", "OtherCar20",
        "OtherCar21", "OtherCar22", "OtherCar23", "OtherCar24", "OtherCar25", "OtherCar26", "OtherCar28",
        "OtherCar30", "OtherTruck1", "OtherBus1", "OtherBus2", "OtherBus3",
    ];

    public static IReadOnlyList<string> All => all;

    public static int Count => all.Length;

    /// <summary>A fresh copy of the table, for a spawner's own field.</summary>
    public static string[] Copy() => (string[])all.Clone();

    /// <summary>The vehicles that carry a rival rider.</summary>
    public static bool IsRivalBike(string name) => name is "OtherCar1" or "OtherCar2" or "OtherCar4" or "OtherCar6";

    public static bool IsPolice(string name) => name.Contains("OtherCar12", StringComparison.Ordinal) || name.Contains("OtherCar24", StringComparison.Ordinal);

    public static bool IsTruck(string name) => name.Contains("OtherTruck", StringComparison.Ordinal);

    public static bool IsBus(string name) => name.Contains("OtherBus", StringComparison.Ordinal);
}
