using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Wheels;

/// <summary>How the hub of a wheel is painted on its sides.</summary>
public enum RimPattern { Disc, Hex, Spokes, Star }

/// <summary>A wheel look: tyre and rim colours and the rim's pattern.</summary>
public sealed record WheelDesign(string Name, Color32 Tyre, Color32 Rim, RimPattern Pattern)
{
    public static readonly WheelDesign CarSilver = new("CarSilver", Palette.Tyre, Palette.Chrome, RimPattern.Hex);
    public static readonly WheelDesign TruckSteel = new("TruckSteel", Palette.Tyre, Palette.Steel, RimPattern.Disc);

    /// <summary>The wheel sets offered for the player's bikes, in garage order.</summary>
    public static readonly WheelDesign[] BikeSets =
    [
        new("Classic", Palette.Tyre, Palette.Chrome, RimPattern.Spokes),
        new("GoldStar", Palette.Tyre, Color32.Hex(0xffc107), RimPattern.Star),
        new("RedDisc", Palette.Tyre, Color32.Hex(0xe53935), RimPattern.Disc),
        new("BlueBlade", Palette.Tyre, Color32.Hex(0x29b6f6), RimPattern.Star),
    ];
}
