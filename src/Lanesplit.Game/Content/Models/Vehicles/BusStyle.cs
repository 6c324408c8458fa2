using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Vehicles;

/// <summary>A bus: its size, one or two decks of windows, and its livery.</summary>
public sealed record BusStyle(float Length, float Height, int Decks, Color32 Body, Color32 Stripe, Color32 Roof)
{
    public const float WIDTH = 2.5f;
    public const float WHEEL_RADIUS = 0.52f;
    public const float FLOOR = 0.42f;
}
