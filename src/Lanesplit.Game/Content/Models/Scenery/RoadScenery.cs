using Lanesplit.Game.Content.Models.Road;
namespace Lanesplit.Game.Content.Models.Scenery;

/// <summary>
/// The roadside scenery of a segment, per ride environment (scene 1 to 4) and layout variant. Variants
/// differ in where props fall; the snowy environment's last variant is the tunnel. Built once per pair.
/// </summary>
public static class RoadScenery
{
    public const int LAYOUTS = 3;

    static readonly Dictionary<(int scene, int variant), SceneryModel> cache = new();

    public static int VariantCount(int scene) => scene == EnvironmentLooks.SNOWY ? LAYOUTS + 1 : LAYOUTS;

    public static bool IsTunnel(int scene, int variant) => scene == EnvironmentLooks.SNOWY && variant == LAYOUTS;

    public static SceneryModel Get(int scene, int variant)
    {
        if (!EnvironmentLooks.IsRideScene(scene)) throw new ArgumentOutOfRangeException(nameof(scene), scene, "ride scenes are 1 to 4");
        if (variant < 0 || variant >= VariantCount(scene)) throw new ArgumentOutOfRangeException(nameof(variant), variant, "no such layout");
        lock (cache)
        {
            if (!cache.TryGetValue((scene, variant), out var model))
                cache[(scene, variant)] = model = Build(scene, variant);
            return model;
        }
    }

    static SceneryModel Build(int scene, int variant)
    {
        var canvas = new SceneryCanvas(scene * 97 + variant * 13);
        switch (scene)
        {
            case EnvironmentLooks.SUBURB: SuburbScenery.Build(canvas); break;
            case EnvironmentLooks.DESERT: DesertScenery.Build(canvas); break;
            case EnvironmentLooks.SNOWY: SnowScenery.Build(canvas, IsTunnel(scene, variant)); break;
            default: CityScenery.Build(canvas); break;
        }
        return canvas.Finish();
    }
}
