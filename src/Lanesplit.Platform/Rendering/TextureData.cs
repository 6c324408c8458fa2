namespace Lanesplit.Platform.Rendering;

/// <summary>An RGBA8 image built in code, row by row from the top, ready to upload as a texture.</summary>
public sealed class TextureData
{
    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels { get; }

    public TextureData(int width, int height, Color32 fill)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
        Array.Fill(Pixels, fill);
    }

    public Color32 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Paints a rectangle, clipped to the image.</summary>
    public void FillRect(int x, int y, int width, int height, Color32 color)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        for (int row = y0; row < y1; row++)
            Pixels.AsSpan(row * Width + x0, Math.Max(0, x1 - x0)).Fill(color);
    }

    /// <summary>Pixels as r, g, b, a bytes, the layout of an RGBA8 texture upload.</summary>
    public byte[] ToBytes()
    {
        var bytes = new byte[Pixels.Length * 4];
        for (int i = 0; i < Pixels.Length; i++)
        {
            bytes[4 * i] = Pixels[i].R;
            bytes[4 * i + 1] = Pixels[i].G;
            bytes[4 * i + 2] = Pixels[i].B;
            bytes[4 * i + 3] = Pixels[i].A;
        }
        return bytes;
    }
}
