using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Textures;

/// <summary>
/// The paint colours of the garage, one small solid texture each (the bikes' paint meshes are near
/// white, so the texture is the colour). Colour 0 of a bike is its own factory paint. Made once: the
/// desktop keeps a texture by reference, so every bike and its ride copies share these.
/// </summary>
public static class PaintTextures
{
    const int SIZE = 4;

    static readonly Lazy<TextureData[]> factory = new(() => Array.ConvertAll(GarageCatalogue.FactoryPaint, Solid));
    static readonly Lazy<TextureData[]> options = new(() => Array.ConvertAll(GarageCatalogue.Paints, static p => Solid(p.color)));

    /// <summary>Colours per bike: its own paint and the shared options.</summary>
    public static int Count => GarageCatalogue.PaintCount;

    /// <summary>The bike's own paint: what its ride template wears until the garage repaints it.</summary>
    public static TextureData Factory(int garagePosition) => factory.Value[garagePosition];

    /// <summary>A bike's colours by colour id.</summary>
    public static List<TextureData> For(int garagePosition)
    {
        var list = new List<TextureData>(Count) { Factory(garagePosition) };
        list.AddRange(options.Value);
        return list;
    }

    /// <summary>The colour a paint texture stands for (its buttons show it).</summary>
    public static Color32 ColorOf(TextureData texture) => texture.Pixels[0];

    static TextureData Solid(Color32 color) => new(SIZE, SIZE, color);
}
