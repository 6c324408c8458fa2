using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// One texture for the whole UI: both fonts' glyphs, smooth-edged round masks that shapes stretch as
/// nine-slices, a blurred mask for shadows, and a white patch for flat fills (raylib's own shapes use
/// it too). Everything the UI draws samples this texture, so a screen goes out in very few draw calls.
/// </summary>
internal sealed unsafe class UIAtlas
{
    // Corner masks by radius in texels: a shape picks the smallest that is not smaller than its corner.
    static readonly int[] MASK_RADII = [8, 16, 32, 64];
    const int SHADOW_RADIUS = 64;
    const int PAD = 2;
    const int WHITE = 6;

    readonly Rectangle[] cornerMasks = new Rectangle[MASK_RADII.Length];
    Texture2D texture;

    public Texture2D atlas => texture;
    Vector2 whiteCenter;

    public Rectangle shadowMask { get; private set; }
    public Vector2 whiteUv => Uv(whiteCenter.X, whiteCenter.Y);

    /// <summary>The mask whose quarter circles make corners of this radius in pixels.</summary>
    public Rectangle CornerMask(float radius)
    {
        for (int i = 0; i < MASK_RADII.Length; i++)
            if (MASK_RADII[i] >= radius) return cornerMasks[i];
        return cornerMasks[^1];
    }

    public Vector2 Uv(float x, float y) => new(x / texture.Width, y / texture.Height);

    /// <summary>Builds the texture from the loaded faces (taking their glyphs in) and the masks.</summary>
    public void Build(FontFace regular, FontFace bold)
    {
        var regularImage = regular.TakeAtlasImage();
        var boldImage = bold.TakeAtlasImage();
        int masksWidth = MasksWidth();
        int width = Math.Max(masksWidth, Math.Max(regularImage.Width, boldImage.Width));
        int boldTop = 0, regularTop = boldImage.Height, masksTop = regularTop + regularImage.Height;
        int height = masksTop + 2 * (SHADOW_RADIUS + PAD);
        var pixels = new byte[width * height * 4];
        Blit(boldImage, pixels, width, boldTop);
        Blit(regularImage, pixels, width, regularTop);
        DrawMasks(pixels, width, masksTop);
        texture = Upload(pixels, width, height);
        bold.AdoptAtlas(texture, boldTop);
        regular.AdoptAtlas(texture, regularTop);
        Raylib.SetShapesTexture(texture, new Rectangle(whiteCenter.X - 1f, whiteCenter.Y - 1f, 2f, 2f));
    }

    public void Unload()
    {
        if (texture.Id == 0) return;
        // Back to raylib's own white texel before the texture goes.
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
        Raylib.UnloadTexture(texture);
        texture = default;
    }

    static int MasksWidth()
    {
        int w = 0;
        foreach (int r in MASK_RADII) w += 2 * (r + PAD);
        return w + 2 * (SHADOW_RADIUS + PAD) + WHITE;
    }

    /// <summary>Copies an RGBA image into the atlas rows from <paramref name="top"/>; an empty image copies nothing.</summary>
    static void Blit(Image image, byte[] into, int width, int top)
    {
        if (image.Data == null) return;
        var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        for (int y = 0; y < image.Height; y++)
            source.Slice(y * image.Width * 4, image.Width * 4).CopyTo(into.AsSpan(((top + y) * width) * 4));
        Raylib.UnloadImage(image);
    }

    void DrawMasks(byte[] pixels, int width, int top)
    {
        int x = 0;
        for (int i = 0; i < MASK_RADII.Length; i++)
        {
            cornerMasks[i] = Disc(pixels, width, x, top, MASK_RADII[i], blurred: false);
            x += 2 * (MASK_RADII[i] + PAD);
        }
        shadowMask = Disc(pixels, width, x, top, SHADOW_RADIUS, blurred: true);
        x += 2 * (SHADOW_RADIUS + PAD);
        for (int y = 0; y < WHITE; y++)
            for (int i = 0; i < WHITE; i++) Put(pixels, width, x + i, top + y, 255);
        whiteCenter = new Vector2(x + WHITE * 0.5f, top + WHITE * 0.5f);
    }

    /// <summary>A white disc of radius r with a one-texel smooth rim, or fading out all the way when blurred.</summary>
    static Rectangle Disc(byte[] pixels, int width, int left, int top, int r, bool blurred)
    {
        int size = 2 * (r + PAD);
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c));
                float a = blurred ? SoftFall(d / r) : Math.Clamp(r - d + 0.5f, 0f, 1f);
                Put(pixels, width, left + x, top + y, (byte)MathF.Round(a * 255f));
            }
        return new Rectangle(left + PAD, top + PAD, 2 * r, 2 * r);
    }

    // Solid in the middle, easing out to nothing at the rim.
    static float SoftFall(float t)
    {
        float s = Math.Clamp((t - 0.45f) / 0.55f, 0f, 1f);
        return 1f - s * s * (3f - 2f * s);
    }

    static void Put(byte[] pixels, int width, int x, int y, byte alpha)
    {
        int i = (y * width + x) * 4;
        pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        pixels[i + 3] = alpha;
    }

    static Texture2D Upload(byte[] pixels, int width, int height)
    {
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image { Data = (void*)handle.AddrOfPinnedObject(), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
        finally
        {
            handle.Free();
        }
    }
}
