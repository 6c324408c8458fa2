namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>The traffic vehicles by pool name ("OtherCar1" … "OtherBus3"), built once on first use.</summary>
public static class TrafficModels
{
    static readonly Lazy<Dictionary<string, VehicleModel>> models = new(() =>
        TrafficCatalogue.Entries.ToDictionary(e => e.name, e => e.build(e.name)));

    /// <summary>Every pool name, in the order of the traffic name table.</summary>
    public static IReadOnlyList<string> Names { get; } = TrafficCatalogue.Entries.Select(e => e.name).ToArray();

    public static VehicleModel Get(string name) =>
        models.Value.TryGetValue(name, out var model) ? model : throw new KeyNotFoundException($"no traffic model named {name}");

    public static bool Has(string name) => models.Value.ContainsKey(name);

    public static IEnumerable<VehicleModel> All => Names.Select(Get);
}
