/*
 * Keeps read-only colours that model builders refer to by name, so a change here recolours every
 * model that uses the entry.
 */
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Models;

/// <summary>The fixed colours shared by every model; paint colours live with the models that wear them.</summary>
static class Palette
{
    public static readonly Color32 Tyre = Color32.Hex(0x262626);
    public static readonly Color32 Rubber = Color32.Hex(0x1c1c1e);
    public static readonly Color32 Glass = Color32.Hex(0x2e4a6b);
    public static readonly Color32 GlassDark = Color32.Hex(0x1d2f45);
    public static readonly Color32 Chrome = Color32.Hex(0xc9d1d9);
    /// <summary>
    /// Besides vehicles, this colours the city's kerb strip and the posts of the desert guard
    /// rails.
    /// </summary>
    public static readonly Color32 Steel = Color32.Hex(0x7d8690);
    /// <summary>
    /// Also used for the road's kerb faces and the boxes on top of the city towers, so a change
    /// here shows along the roadside too.
    /// </summary>
    public static readonly Color32 Engine = Color32.Hex(0x4a4f57);
    public static readonly Color32 Frame = Color32.Hex(0x33363b);
    public static readonly Color32 Trim = Color32.Hex(0x2b2d31);
    public static readonly Color32 Seat = Color32.Hex(0x1f1f22);
    public static readonly Color32 HeadLamp = Color32.Hex(0xfff4c8);
    public static readonly Color32 TailLamp = Color32.Hex(0xe0141e);
    public static readonly Color32 Plate = Color32.Hex(0xf2f2ea);
    public static readonly Color32 BeaconRed = Color32.Hex(0xff2d2d);
    public static readonly Color32 BeaconBlue = Color32.Hex(0x2f6bff);
    public static readonly Color32 White = Color32.Hex(0xf4f4f4);
}
