using Lanesplit.Game.Content.Places;
namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// The roadside scenery of a segment, per ride place (scene) and layout variant. Variants differ in
/// where props fall; a place with a tunnel has it as its last variant. Built once per pair.
/// </summary>
public static class RoadScenery
{
    public const int LAYOUTS = 3;

    static readonly Dictionary<(Place place, int variant), SceneryModel> cache = new();

    public static int VariantCount(int scene) => PlaceTable.ForScene(scene).hasTunnel ? LAYOUTS + 1 : LAYOUTS;

    public static bool IsTunnel(int scene, int variant) => PlaceTable.ForScene(scene).hasTunnel && variant == LAYOUTS;

    public static SceneryModel Get(int scene, int variant)
    {
        var place = PlaceTable.ForScene(scene);
        if (variant < 0 || variant >= VariantCount(scene)) throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such layout");
        lock (cache)
        {
            if (!cache.TryGetValue((place, variant), out var model))
                cache[(place, variant)] = model = Build(place, variant);
            return model;
        }
    }

    static SceneryModel Build(Place place, int variant)
    {
        var canvas = new SceneryCanvas(place.scene * 97 + variant * 13);
        place.scenery(canvas, IsTunnel(place.scene, variant));
        return canvas.Finish();
    }
}
