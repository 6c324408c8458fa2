namespace Lanesplit.Game.Content.Models.Road;

/// <summary>
/// The shape of the road in world units. The road runs along +z; a segment spans z = 0 to
/// <see cref="SEGMENT_LENGTH"/> from its own origin, so the next one starts where it ends.
/// </summary>
public static class RoadLayout
{
    public const float LANE_WIDTH = 4f;
    public const int LANE_COUNT = 4;
    public static readonly float[] LANE_CENTRES = [-6f, -2f, 2f, 6f];

    /// <summary>A vehicle further out than this rides an outer lane, which it can leave only inwards.</summary>
    public const float OUTER_LANE_FROM_X = 5f;

    /// <summary>Dashed lane lines at ±4, the double centre line at 0.</summary>
    public static readonly float[] LANE_BORDERS = [-4f, 0f, 4f];

    /// <summary>The edge lines: the road proper runs from -8 to 8.</summary>
    public const float ROAD_HALF_WIDTH = 8f;

    /// <summary>Paved shoulder beyond each edge line, out to ±9.</summary>
    public const float SHOULDER_WIDTH = 1f;
    public const float PAVED_HALF_WIDTH = ROAD_HALF_WIDTH + SHOULDER_WIDTH;

    public const float GUARD_RAIL_X = PAVED_HALF_WIDTH + 0.4f;
    public const float SEGMENT_LENGTH = 100f;

    /// <summary>How much road (along z) one tile of the road texture covers.</summary>
    public const float TEXTURE_TILE_LENGTH = 10f;

    /// <summary>Scenery ground lies this far under the road so the two never fight for the same pixels.</summary>
    public const float GROUND_DROP = 0.05f;
}
