namespace Lanesplit.Game.Sound;

/// <summary>
/// Where a vehicle's sound sits left or right of the rider: by how far across the road it is from the
/// bike, all the way over from a lane and a quarter off, and never wholly in one ear (a real pass is heard
/// by both).
/// </summary>
public static class StereoPlacement
{
    /// <summary>Units across the road (x, right positive) at which a vehicle is heard fully to one side.</summary>
    public const float FULL_SIDE_DISTANCE = 5f;
    /// <summary>The widest pan a vehicle gets.</summary>
    public const float MAX_PAN = 0.9f;

    /// <summary>The pan for a vehicle <paramref name="offsetX"/> units right of the bike (negative: left).</summary>
    public static float PanFor(float offsetX) =>
        float.IsFinite(offsetX) ? Math.Clamp(offsetX / FULL_SIDE_DISTANCE, -1f, 1f) * MAX_PAN : 0f;
}
