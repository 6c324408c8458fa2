/*
 * Converts colours for raylib and adjusts their lightness or alpha.
 */
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

internal static class UIColor
{
    public static Color ToRaylib(this Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour moved towards white by t (alpha kept).</summary>
    public static Color32 Lighten(this Color32 c, float t) => c.Lerp(Color32.White.WithAlpha(c.A), t);

    /// <summary>
    /// Clamped before the cast, so alpha 200 times 1.5 gives 255 and does not wrap.
    /// </summary>
    public static Color32 ScaleAlpha(this Color32 c, float factor) =>
        c.WithAlpha((byte)Math.Clamp(MathF.Round(c.A * factor), 0f, 255f));
}
