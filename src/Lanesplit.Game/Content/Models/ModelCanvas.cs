using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models;

/// <summary>
/// Where a model's faces go. Traffic bakes its paint into one mesh with everything else; a player
/// vehicle keeps the painted panels apart, in near-white, so the garage's material tint shows as paint.
/// </summary>
sealed class ModelCanvas
{
    public MeshBuilder Paint { get; }
    public MeshBuilder Trim { get; }
    public Color32 PaintColor { get; }

    ModelCanvas(MeshBuilder paint, MeshBuilder trim, Color32 paintColor)
    {
        Paint = paint;
        Trim = trim;
        PaintColor = paintColor;
    }

    public static ModelCanvas Baked(Color32 paint)
    {
        var one = new MeshBuilder();
        return new ModelCanvas(one, one, paint);
    }

    public static ModelCanvas Paintable() => new(new MeshBuilder(), new MeshBuilder(), Color32.White);

    /// <summary>The paint a shade darker or lighter, for two-tone panels that still take the tint.</summary>
    public Color32 PaintShade(float factor) => PaintColor.Shade(factor);
}
