using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The ride templates: one per garage bike (by garage position) and the Daily Bonus ambulance. The
/// bike templates are made once per run and kept by the garage's records, which write the upgrade
/// levels and the wheel and colour choices into them; the follow camera copies one when a ride scene
/// starts. Templates belong to the running engine.
/// </summary>
public static class BikeTemplates
{
    /// <summary>Paint of each garage bike until the garage repaints it.</summary>
    static readonly Color32[] PAINT = [Color32.Hex(0xd32f2f), Color32.Hex(0x43a047), Color32.Hex(0x1e4fa8), Color32.Hex(0xff8f00)];

    public static int BikeCount => PlayerVehicles.Bikes.Count;

    /// <summary>The bike's factory paint: its colour 0 in the garage.</summary>
    public static Color32 Paint(int garagePosition) => PAINT[garagePosition];

    public static SceneNode BuildBike(int garagePosition) =>
        RideVehicleTemplate.Build(PlayerVehicles.Bike(garagePosition), RideVehicleTuning.Garage[garagePosition],
            PAINT[garagePosition].ToVector4());

    public static SceneNode BuildAmbulance() =>
        RideVehicleTemplate.Build(PlayerVehicles.Ambulance, RideVehicleTuning.Ambulance, Vector4.One);
}
