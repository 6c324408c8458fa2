using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>What every environment has beside its road: the ground out to the fog and guard rails.</summary>
static class Roadside
{
    const float FAR = 220f;
    const float POST_SPACING = 10f;

    /// <summary>A verge strip of <paramref name="verge"/> beside the shoulder, then ground out to the fog.</summary>
    public static void Ground(SceneryCanvas c, Color32 verge, Color32 ground, float vergeWidth)
    {
        const float L = RoadLayout.SEGMENT_LENGTH;
        float inner = RoadLayout.PAVED_HALF_WIDTH, outer = inner + vergeWidth;
        foreach (float side in SceneryCanvas.Sides)
        {
            c.Solid.Quad(new Vector3(side * (inner + outer) * 0.5f, -RoadLayout.GROUND_DROP, L * 0.5f), new Vector2(vergeWidth, L), verge);
            c.Solid.Quad(new Vector3(side * (outer + FAR) * 0.5f, -RoadLayout.GROUND_DROP, L * 0.5f), new Vector2(FAR - outer, L), ground);
        }
    }

    /// <summary>A steel rail on posts along both edges of the paved road.</summary>
    public static void GuardRails(SceneryCanvas c, Color32 rail, Color32 post)
    {
        const float L = RoadLayout.SEGMENT_LENGTH;
        foreach (float side in SceneryCanvas.Sides)
        {
            float x = side * RoadLayout.GUARD_RAIL_X;
            c.Solid.Box(new Vector3(x, 0.6f, L * 0.5f), new Vector3(0.08f, 0.28f, L), rail, BoxFaces.Left | BoxFaces.Right | BoxFaces.Top);
            for (float z = POST_SPACING * 0.5f; z < L; z += POST_SPACING)
                c.Solid.Box(new Vector3(x + side * 0.08f, 0.35f, z), new Vector3(0.1f, 0.7f, 0.1f), post,
                    BoxFaces.Left | BoxFaces.Right | BoxFaces.Back | BoxFaces.Front);
        }
    }
}
