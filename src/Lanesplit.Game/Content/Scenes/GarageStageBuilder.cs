using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Content.Textures;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;
using static Lanesplit.Game.Content.Templates.RideVehicleParts;

namespace Lanesplit.Game.Content.Scenes;

/// <summary>
/// Puts the bike records under the persistent root: <see cref="UpgradeManager"/> with the ride template
/// of every bike, and the garage stage with one model per bike (all hidden until the garage shows one).
/// A garage bike and its ride template share the paint material, so the ride wears the chosen colour.
/// The environment buttons and the garage view are those of the screens already built under the root;
/// the view gets the bikes, the room and the turntable.
/// </summary>
public static class GarageStageBuilder
{
    public const string MANAGER_NAME = nameof(UpgradeManager);
    public const string STAGE_NAME = "Garage";

    public const string BIKES_NAME = "Bikes";
    /// <summary>
    /// The bikes' parent is scaled so that a bike waiting off the stage (900 of its units to the side)
    /// stands 9 m away, just out of view, and a slide crosses the screen; each bike is scaled back to its size.
    /// </summary>
    const float STAGE_SCALE = 0.01f;

    public static void Build(SceneNode mainParent)
    {
        var manager = mainParent.AddChild(MANAGER_NAME).AddComponent<UpgradeManager>();
        var stage = mainParent.AddChild(STAGE_NAME);
        manager.garage = stage;
        var view = mainParent.GetComponentInChildren<CarSelectionView>(includeInactive: true);
        var (room, rotator, viewer) = GarageRoomBuilder.Build(stage, mainParent.GetComponentInChildren<UIRoot>(includeInactive: true));
        var bikes = Child(stage, BIKES_NAME, new Vector3(0f, GarageRoomBuilder.DECK_HEIGHT, 0f));
        bikes.localScale = new Vector3(STAGE_SCALE);
        for (int i = 0; i < BikeTemplates.BikeCount; i++)
        {
            var template = BikeTemplates.BuildBike(i);
            manager.PlayerCars.Add(template.GetComponent<PlayerCar>()!);
            var bike = AddGarageBike(bikes, i, template);
            bike.carSelectionViewObject = view?.node;
            manager.PlayerCarsForSelection.Add(bike);
        }
        if (view != null) Wire(view, manager, room, rotator, viewer);
        manager.isTyreMaterialsLocked.AddRange(InitialLocks(PlayerVehicles.Bike(0).WheelSets.Count));
        manager.isCarColorsLocked.AddRange(InitialLocks(PaintTextures.Count));
        manager.environmentSelection.AddRange(EnvironmentButtons(mainParent));
    }

    static void Wire(CarSelectionView view, UpgradeManager manager, SceneNode room, SceneNode rotator, ViewCar viewer)
    {
        view.viewer = viewer;
        view.cars.AddRange(manager.PlayerCarsForSelection);
        view.room = room;
        view.rotator = rotator;
    }

    static CarIndividual AddGarageBike(SceneNode bikes, int position, SceneNode template)
    {
        var model = PlayerVehicles.Bike(position);
        var node = bikes.AddChild(model.Name);
        node.localScale = new Vector3(1f / STAGE_SCALE);
        node.SetActive(false);
        var bike = node.AddComponent<CarIndividual>();
        bike.currentCarID = position;
        bike.bodyMaterial = template.FindDeep(RideVehicleTemplate.PAINT)!.GetComponent<MeshRenderer>()!.sharedMaterial;
        bike.tireMaterial = new Material(model.Name + " Garage Wheels");
        bike.carColores = PaintTextures.For(position);
        Rate(bike, RideVehicleTuning.Garage[position], GarageCatalogue.Bikes[position]);
        Mesh(node.AddChild(RideVehicleTemplate.PAINT), model.Paint, bike.bodyMaterial!);
        Mesh(node.AddChild("Trim"), model.Body, new Material(model.Name + " Garage Trim"));
        bike.carTyres.AddRange(WheelSetNodes.Add(node, model, bike.tireMaterial));
        var grab = node.AddChild("Grab");
        grab.tag = ViewCar.GRAB_TAG;
        Box(grab, model.Collider, isTrigger: false);
        if (model.Rider != null)
            RiderNodes.AddModel(node, model.Rider, Vector3.Zero, new Material(model.Name + " Garage Rider")).AddComponent<BikeStuntsOnCarSelection>();
        return bike;
    }

    static void Rate(CarIndividual bike, RideVehicleTuning ride, GarageBike garage)
    {
        bike.minimumForwardSpeedPercentage = ride.speedRating;
        bike.maximumForwardSpeedPercentage = garage.maximumSpeed;
        bike.minimumHandlingPercentage = ride.handlingRating;
        bike.maximumHandlingPercentage = garage.maximumHandling;
        bike.minimumBrakePercentage = ride.brakeRating;
        bike.maximumBrakePercentage = garage.maximumBrake;
        bike.carPrice = garage.price;
        bike.priceForDisplay = garage.priceForDisplay;
    }

    /// <summary>Entry 0 open, the rest locked.</summary>
    static IEnumerable<bool> InitialLocks(int count) => Enumerable.Range(0, count).Select(static id => id != 0);

    static IEnumerable<EnvironmentSelection> EnvironmentButtons(SceneNode mainParent) =>
        mainParent.GetComponentsInChildren<EnvironmentSelection>(includeInactive: true).OrderBy(static e => e.environmentId);
}
