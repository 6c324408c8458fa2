using System.Numerics;

namespace Lanesplit.Platform.Rendering;

/// <summary>An RGBA colour of four bytes, the layout raylib takes for vertex colours and pixels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The colour with each channel multiplied by <paramref name="factor"/> (alpha kept).</summary>
    public Color32 Shade(float factor) => new(Channel(R * factor), Channel(G * factor), Channel(B * factor), A);

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    public Color32 Lerp(Color32 other, float t) => new(
        Channel(R + (other.R - R) * t), Channel(G + (other.G - G) * t),
        Channel(B + (other.B - B) * t), Channel(A + (other.A - A) * t));

    /// <summary>Red, green, blue and alpha on a 0..1 scale.</summary>
    public Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    static byte Channel(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
}
