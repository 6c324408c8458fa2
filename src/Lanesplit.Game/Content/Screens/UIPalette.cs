using Lanesplit.Platform.Rendering;

namespace Lanesplit.Game.Content.Screens;

/// <summary>The colours the game's screens share.</summary>
public static class UIPalette
{
    /// <summary>Cards over the ride: dark glass that keeps white numbers readable on any sky.</summary>
    public static readonly Color32 Card = new(12, 18, 38, 170);
    public static readonly Color32 CardEdge = new(255, 255, 255, 40);
    public static readonly Color32 Caption = new(170, 190, 225);
    public static readonly Color32 Accent = Color32.Hex(0xffb020);
    public static readonly Color32 Go = Color32.Hex(0x3ee07a);
    public static readonly Color32 Danger = Color32.Hex(0xff5a4e);
    public static readonly Color32 Music = Color32.Hex(0x3aa0ff);
    public static readonly Color32 ScreenTop = Color32.Hex(0x1a2a5e);
    public static readonly Color32 ScreenBottom = Color32.Hex(0x0b1026);
    public static readonly Color32 TextShadow = new(0, 0, 0, 140);
    /// <summary>Cards of the menus: raised above the screen's backdrop.</summary>
    public static readonly Color32 MenuCard = Color32.Hex(0x243a7a);
    public static readonly Color32 MenuCardEdge = new(255, 255, 255, 50);
    public static readonly Color32 Neutral = Color32.Hex(0x5a6d9e);
    public static readonly Color32 Play = Color32.Hex(0xff8a1f);
    public static readonly Color32 Locked = Color32.Hex(0x8a93ad);
    public static readonly Color32 Gold = Color32.Hex(0xffd23a);
}
