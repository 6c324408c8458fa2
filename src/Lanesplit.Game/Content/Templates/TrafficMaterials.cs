using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Templates;

/// <summary>The looks every traffic template shares: models carry their colours in their vertices.</summary>
internal sealed class TrafficMaterials
{
    public readonly Material body = new("Traffic Body");
    public readonly Material wheels = new("Traffic Wheels");
    public readonly Material rider = new("Traffic Rider");
    public readonly Material lamps = RideVehicleParts.Glowing("Traffic Lamps");
}
