namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>The traffic vehicles' models by pool name ("OtherCar1" … "OtherBus3"), each built once on first use.</summary>
public static class TrafficModels
{
    static readonly Dictionary<string, VehicleModel> built = new();

    /// <summary>Every pool name, in the order of the traffic name table.</summary>
    public static IReadOnlyList<string> Names => TrafficCatalogue.Names;

    public static VehicleModel Get(string name)
    {
        lock (built)
        {
            if (built.TryGetValue(name, out var model)) return model;
            foreach (var (rowName, build) in TrafficCatalogue.All)
                if (rowName == name) return built[name] = build(name);
        }
        throw new KeyNotFoundException($"no traffic model named {name}");
    }

    public static bool Has(string name) => TrafficCatalogue.Names.Contains(name);

    public static IEnumerable<VehicleModel> All => Names.Select(Get);
}
