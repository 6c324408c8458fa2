/*
 * Groups the kit colours that RiderBuilder applies piece by piece: the jacket colour covers torso
 * and arms, the pants colour hips and legs, and the rest one detail each.
 */
using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Models.Rider;

/// <summary>The colours of a rider's kit.</summary>
public sealed record RiderLook(Color32 Jacket, Color32 Stripe, Color32 Pants, Color32 Helmet, Color32 Gloves, Color32 Boots)
{
    /// <summary>
    /// The arguments are named because all six share one type, so two swapped positional colours
    /// would still compile and show only as a wrongly coloured rider. The same holds for the rival
    /// kits below.
    /// </summary>
    public static readonly RiderLook Player = new(
        Jacket: Color32.Hex(0x263238), Stripe: Color32.Hex(0xff6d00), Pants: Color32.Hex(0x37474f), Helmet: Color32.Hex(0xfafafa), Gloves: Color32.Hex(0x212121), Boots: Color32.Hex(0x212121));

    /// <summary>Kits for the rival riders, one per rival bike.</summary>
    public static readonly RiderLook[] Rivals =
    [
        new(Jacket: Color32.Hex(0xb71c1c), Stripe: Color32.Hex(0xffffff), Pants: Color32.Hex(0x212121), Helmet: Color32.Hex(0xd32f2f), Gloves: Color32.Hex(0x212121), Boots: Color32.Hex(0x212121)),
        new(Jacket: Color32.Hex(0x1b5e20), Stripe: Color32.Hex(0xc6ff00), Pants: Color32.Hex(0x263238), Helmet: Color32.Hex(0x212121), Gloves: Color32.Hex(0x212121), Boots: Color32.Hex(0x3e2723)),
        new(Jacket: Color32.Hex(0x0d47a1), Stripe: Color32.Hex(0xffeb3b), Pants: Color32.Hex(0x212121), Helmet: Color32.Hex(0x1e88e5), Gloves: Color32.Hex(0xfafafa), Boots: Color32.Hex(0x212121)),
        new(Jacket: Color32.Hex(0x4a148c), Stripe: Color32.Hex(0xff9800), Pants: Color32.Hex(0x3e2723), Helmet: Color32.Hex(0xffc107), Gloves: Color32.Hex(0x212121), Boots: Color32.Hex(0x212121)),
    ];
}
