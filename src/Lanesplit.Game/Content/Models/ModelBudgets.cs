namespace Lanesplit.Game.Content.Models;

/// <summary>
/// Triangle budgets per model, sized so a busy ride (16 vehicles, the bike, six road segments) stays
/// near 30,000 triangles under software GL.
/// </summary>
public static class ModelBudgets
{
    public const int CAR_BODY = 300;
    public const int WHEEL = 40;
    public const int BIG_VEHICLE_BODY = 500;
    public const int BIKE_WITH_RIDER = 800;
    public const int SCENERY = 2500;
    public const int ROAD_SURFACE = 50;
    public const int RIDE_FRAME = 30000;
}
