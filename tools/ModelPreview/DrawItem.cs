/*
 * Flattens vehicle, player and scenery models into single meshes, each with its own world matrix
 * and tint, which the contact sheets and the road view hand to the stage. The Of overloads are
 * lazy, so a caller that reads the items more than once copies them to a list first. Part matrices
 * stand left of the world matrix, because System.Numerics applies the left factor first: a part is
 * placed in its model, then the model in the world.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Models.Vehicles;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Tools.ModelPreview;

/// <summary>One mesh to draw, in game space, with a material tint; glowing items are drawn unlit, shadows multiply.</summary>
sealed record DrawItem(MeshData Mesh, Matrix4x4 World, Color32 Tint, bool Glow = false, bool RoadTexture = false, bool Multiply = false)
{
    public static IEnumerable<DrawItem> Of(VehicleModel model, Matrix4x4 world)
    {
        yield return new DrawItem(model.Body, world, Color32.White);
        foreach (var wheel in model.Wheels) yield return new DrawItem(wheel.Mesh, wheel.Transform * world, Color32.White);
        if (model.Rider is { } rider)
            foreach (var item in Of(rider, world)) yield return item;
    }

    public static IEnumerable<DrawItem> Of(PlayerVehicleModel model, Matrix4x4 world, Color32 paint, int wheelSet)
    {
        // Only the paint mesh takes the chosen colour; white leaves the other parts' own colours
        // as they are.
        yield return new DrawItem(model.Paint, world, paint);
        yield return new DrawItem(model.Body, world, Color32.White);
        // wheelSet must be a valid index into the model's WheelSets.
        foreach (var wheel in model.WheelSets[wheelSet]) yield return new DrawItem(wheel.Mesh, wheel.Transform * world, Color32.White);
        if (model.Rider is { } rider)
            foreach (var item in Of(rider, world)) yield return item;
    }

    static IEnumerable<DrawItem> Of(RiderModel rider, Matrix4x4 world) =>
        rider.Parts.Select(p => new DrawItem(p.Mesh, Matrix4x4.CreateTranslation(p.Pivot) * world, Color32.White));

    public static IEnumerable<DrawItem> Of(SceneryModel scenery, Matrix4x4 world)
    {
        yield return new DrawItem(scenery.Solid, world, Color32.White);
        // Scenery without glowing triangles yields no second item, so no empty mesh is uploaded.
        if (scenery.Glow.TriangleCount > 0) yield return new DrawItem(scenery.Glow, world, Color32.White, Glow: true);
    }

    public MeshBounds WorldBounds => Mesh.Bounds.Transformed(World);
}
