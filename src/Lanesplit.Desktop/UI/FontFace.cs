using System.Numerics;
using Lanesplit.Platform.Rendering;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>One loaded font with its glyph advances at hand, so measuring text needs no native call.</summary>
internal sealed unsafe class FontFace
{
    const int ADVANCE_TABLE = 0x2600;
    Font font;
    bool ownsFont;
    bool inAtlas;
    readonly float[] advances = new float[ADVANCE_TABLE];

    public int baseSize => font.BaseSize;

    /// <summary>Loads a TrueType file (false and raylib's built-in font when there is none or it fails).</summary>
    public bool Load(string? path, int size, int[] codepoints)
    {
        var fallback = Raylib.GetFontDefault();
        font = fallback;
        ownsFont = false;
        if (path != null)
        {
            var loaded = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (loaded.Texture.Id != 0 && loaded.Texture.Id != fallback.Texture.Id)
            {
                font = loaded;
                ownsFont = true;
            }
        }
        FillAdvances();
        return ownsFont;
    }

    public void Unload()
    {
        // A face in the atlas frees its glyph data only: the atlas owns the texture.
        if (ownsFont && inAtlas)
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
        else if (ownsFont) Raylib.UnloadFont(font);
        ownsFont = inAtlas = false;
        font = default;
    }

    /// <summary>Horizontal advance of a codepoint at the font's base size (a missing one draws as '?').</summary>
    public float Advance(int codepoint)
    {
        float a = codepoint >= 0 && codepoint < ADVANCE_TABLE ? advances[codepoint] : 0f;
        return a > 0f ? a : advances['?'];
    }

    public void Draw(int codepoint, Vector2 position, float pixelSize, Color32 color) =>
        Raylib.DrawTextCodepoint(font, codepoint, position, pixelSize, color.ToRaylib());

    /// <summary>This face's glyph image as RGBA, to be merged into the UI atlas (empty for the built-in font).</summary>
    public Image TakeAtlasImage()
    {
        if (!ownsFont) return default;
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Draws from the UI atlas from now on, where this face's glyphs start at row <paramref name="top"/>.</summary>
    public void AdoptAtlas(Texture2D atlas, int top)
    {
        if (!ownsFont) return;
        Raylib.UnloadTexture(font.Texture);
        font.Texture = atlas;
        for (int i = 0; i < font.GlyphCount; i++) font.Recs[i].Y += top;
        inAtlas = true;
    }

    void FillAdvances()
    {
        Array.Clear(advances);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            if (glyph.Value < 0 || glyph.Value >= ADVANCE_TABLE) continue;
            advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
    }
}
