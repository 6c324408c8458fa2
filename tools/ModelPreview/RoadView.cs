/*
 * Composes one still picture of a ride and saves it as a PNG. Save collects road, scenery,
 * traffic, bike and shadow as DrawItems in game space, and Stage mirrors and draws them into an
 * off-screen target. A caption is then drawn over the result before it is exported and the target
 * released.
 */
using System.Numerics;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Effects;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Tools.ModelPreview;

/// <summary>A chase-camera picture of a ride: six segments of road and scenery, traffic and the bike.</summary>
static class RoadView
{
    const int SEGMENTS = 6;
    const float FOV = 55f;
    static readonly string[] Traffic = ["OtherCar7", "OtherBus1", "OtherCar12", "OtherCar1", "OtherCar13", "OtherTruck1", "OtherCar9", "OtherCar25", "OtherCar2"];

    public static void Save(Stage stage, string path, int scene, float bikeZ, int width, int height)
    {
        var look = PlaceTable.ForScene(scene).look;
        var items = new List<DrawItem>();
        for (int i = 0; i < SEGMENTS; i++)
        {
            var at = Matrix4x4.CreateTranslation(0, 0, i * RoadLayout.SEGMENT_LENGTH);
            items.Add(new DrawItem(RoadSurface.Mesh, at, Color32.White, RoadTexture: true));
            // The modulo wraps the variants when a scene has fewer than there are segments: with
            // four, segments 4 and 5 show variants 0 and 1 again.
            items.AddRange(DrawItem.Of(RoadScenery.Get(scene, i % RoadScenery.VariantCount(scene)), at));
        }
        for (int i = 0; i < Traffic.Length; i++)
        {
            // Spreads neighbours over the lanes without randomness, so pictures stay comparable:
            // with four lanes the indices run 1, 0, 3, 2 and repeat. With three lanes the factor 3
            // would put all vehicles in lane 1.
            float lane = RoadLayout.LANE_CENTRES[(i * 3 + 1) % RoadLayout.LANE_COUNT];
            items.AddRange(DrawItem.Of(TrafficModels.Get(Traffic[i]), Matrix4x4.CreateTranslation(lane, 0, bikeZ + 14f + i * 17f)));
        }
        var bike = Matrix4x4.CreateTranslation(2f, 0, bikeZ);
        items.AddRange(DrawItem.Of(PlayerVehicles.Bike(0), bike, Color32.Hex(0x1e88e5), 0));
        // The scale comes first in the product, so it shapes the shadow about its own origin
        // before the move to the bike. Stage draws Multiply items after the opaque ones, which
        // lets it darken the road.
        items.Add(new DrawItem(EffectMeshes.BlobShadow, Matrix4x4.CreateScale(0.45f, 1f, 1.2f) * bike, Color32.Hex(0x808080), Multiply: true));

        var eye = new Vector3(2f, 3.4f, bikeZ - 7f);
        var target = Raylib.LoadRenderTexture(width, height);
        stage.Render(target, look, eye, new Vector3(2f, 1.2f, bikeZ + 12f), FOV, items);
        // Stage.Render has closed its texture mode, so the target is opened again, without a
        // clear, to keep the picture under the text.
        Raylib.BeginTextureMode(target);
        Raylib.DrawText($"{look.Name}: {items.Sum(i => i.Mesh.TriangleCount)} triangles, {items.Count} meshes", 10, 10, 20, Color.White);
        Raylib.EndTextureMode();
        ContactSheet.Export(target, path);
        Raylib.UnloadRenderTexture(target);
    }
}
