using Lanesplit.Platform.Diagnostics;
using Raylib_cs;

namespace Lanesplit.Desktop.UI;

/// <summary>
/// The UI's two TrueType faces, regular and bold, found through fontconfig (<see cref="FontLookup"/>) and rasterised once at a
/// large size with smoothing, so text stays crisp when scaled down, and the atlas that holds them with
/// the shape masks. Without the faces, raylib's built-in font stands in (said once in the log).
/// </summary>
internal sealed class UIFonts : IDisposable
{
    const int RASTER_SIZE = 64;
    static bool fallbackLogged;

    readonly FontFace regularFace = new();
    readonly FontFace boldFace = new();
    readonly UIAtlas uiAtlas = new();

    public bool isLoaded { get; private set; }

    internal UIAtlas atlas => uiAtlas;

    public void Load()
    {
        if (isLoaded) return;
        int[] codepoints = Codepoints();
        var (regular, bold) = FontLookup.Files();
        bool found = regularFace.Load(regular, RASTER_SIZE, codepoints);
        found &= boldFace.Load(bold, RASTER_SIZE, codepoints);
        if (!found && !fallbackLogged)
        {
            fallbackLogged = true;
            Log.Warning("UI fonts: a TrueType face was not found through fontconfig; raylib's built-in font stands in.");
        }
        uiAtlas.Build(regularFace, boldFace);
        isLoaded = true;
    }

    public void Unload()
    {
        if (!isLoaded) return;
        uiAtlas.Unload();
        regularFace.Unload();
        boldFace.Unload();
        isLoaded = false;
    }

    public void Dispose() => Unload();

    internal FontFace For(bool isBold) => isBold ? boldFace : regularFace;

    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192]);
        return list.ToArray();
    }
}
