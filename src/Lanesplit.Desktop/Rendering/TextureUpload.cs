using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>A texture made in code as a GPU texture: tiling, with mipmaps and trilinear filtering (cheaper
/// for software GL than sampling a large texture in the distance), and anisotropic filtering, so lane
/// markings seen at a grazing angle far down the road stay lines instead of smearing into a glow; "High"
/// quality doubles the anisotropy.</summary>
static unsafe class TextureUpload
{
    /// <summary>Samples along the slant; the GL clamps it to what it supports.</summary>
    public const int ANISOTROPY = 8;
    public const int HIGH_ANISOTROPY = 16;
    const int TEXTURE_FILTER_ANISOTROPIC = 0x3000;

    /// <summary>New textures take the "High" anisotropy.</summary>
    public static bool anisotropic;

    public static Texture2D Upload(TextureData data)
    {
        var bytes = data.ToBytes();
        Texture2D texture;
        fixed (byte* pixels = bytes)
        {
            var image = new Image
            {
                Data = pixels,
                Width = data.Width,
                Height = data.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Filter(texture);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat); // road and wall textures tile
        return texture;
    }

    public static void Filter(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rlgl.TextureParameters(texture.Id, TEXTURE_FILTER_ANISOTROPIC, anisotropic ? HIGH_ANISOTROPY : ANISOTROPY);
    }
}
