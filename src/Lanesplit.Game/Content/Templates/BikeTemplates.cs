using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Textures;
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
    public static int BikeCount => PlayerVehicles.Bikes.Count;

    public static SceneNode BuildBike(int garagePosition) =>
        RideVehicleTemplate.Build(PlayerVehicles.Bike(garagePosition), RideVehicleTuning.Garage[garagePosition],
            PaintTextures.Factory(garagePosition));

    public static SceneNode BuildAmbulance() =>
        RideVehicleTemplate.Build(PlayerVehicles.Ambulance, RideVehicleTuning.Ambulance, paint: null);
}
