using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Rider;

/// <summary>The colours of a rider's kit.</summary>
public sealed record RiderLook(Color32 Jacket, Color32 Stripe, Color32 Pants, Color32 Helmet, Color32 Gloves, Color32 Boots)
{
    public static readonly RiderLook Player = new(Color32.Hex(0x263238), Color32.Hex(0xff6d00), Color32.Hex(0x37474f), Color32.Hex(0xfafafa), Color32.Hex(0x212121), Color32.Hex(0x212121));

    /// <summary>Kits for the rival riders, one per rival bike.</summary>
    public static readonly RiderLook[] Rivals =
    [
        new(Color32.Hex(0xb71c1c), Color32.Hex(0xffffff), Color32.Hex(0x212121), Color32.Hex(0xd32f2f), Color32.Hex(0x212121), Color32.Hex(0x212121)),
        new(Color32.Hex(0x1b5e20), Color32.Hex(0xc6ff00), Color32.Hex(0x263238), Color32.Hex(0x212121), Color32.Hex(0x212121), Color32.Hex(0x3e2723)),
        new(Color32.Hex(0x0d47a1), Color32.Hex(0xffeb3b), Color32.Hex(0x212121), Color32.Hex(0x1e88e5), Color32.Hex(0xfafafa), Color32.Hex(0x212121)),
        new(Color32.Hex(0x4a148c), Color32.Hex(0xff9800), Color32.Hex(0x3e2723), Color32.Hex(0xffc107), Color32.Hex(0x212121), Color32.Hex(0x212121)),
    ];
}
