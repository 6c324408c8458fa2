namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>
/// The proportions of a car body, in world units. Heights are from the road; the hood runs back from the
/// front bumper to the windshield's foot, the trunk forward from the rear bumper to the rear glass's foot;
/// the runs are how far the windshield and rear glass lean. An open bed (pickups) replaces the trunk lid
/// by a load bed; cargo length (vans) paints over the rear part of the glasshouse.
/// </summary>
public sealed record CarShape(
    float Length,
    float Width,
    float Clearance,
    float BeltHeight,
    float RoofHeight,
    float HoodLength,
    float TrunkLength,
    float WindshieldRun,
    float RearGlassRun,
    float RoofNarrowing,
    float WheelRadius,
    float WheelBase,
    bool OpenBed = false,
    float CargoLength = 0f)
{
    public static readonly CarShape Sedan = new(4.5f, 1.9f, 0.28f, 0.92f, 1.45f, 1.25f, 0.95f, 0.55f, 0.5f, 0.82f, 0.34f, 2.75f);
    public static readonly CarShape Coupe = new(4.4f, 1.92f, 0.24f, 0.82f, 1.28f, 1.45f, 0.85f, 0.7f, 0.75f, 0.8f, 0.35f, 2.7f);
    public static readonly CarShape Hatchback = new(3.9f, 1.8f, 0.28f, 0.92f, 1.5f, 1.0f, 0.2f, 0.5f, 0.3f, 0.84f, 0.32f, 2.5f);
    public static readonly CarShape Suv = new(4.7f, 2.0f, 0.42f, 1.15f, 1.85f, 1.05f, 0.15f, 0.45f, 0.15f, 0.88f, 0.4f, 2.85f);
    public static readonly CarShape Van = new(5.0f, 2.0f, 0.36f, 1.05f, 2.15f, 0.6f, 0.0f, 0.55f, 0.0f, 0.94f, 0.36f, 3.2f, CargoLength: 2.7f);
    public static readonly CarShape Pickup = new(5.3f, 2.0f, 0.45f, 1.15f, 1.85f, 1.25f, 1.9f, 0.45f, 0.05f, 0.9f, 0.4f, 3.3f, OpenBed: true);
}
