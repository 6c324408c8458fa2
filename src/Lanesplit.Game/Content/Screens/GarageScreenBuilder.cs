/*
 * Builds the garage panel under the main menu node and wires a CarSelectionView to the widgets it
 * has to update. Build creates the panel and its view first, then hands both to the helpers, which
 * add nodes and store them in the view's fields. Buttons receive their operation as the name of a
 * UIManager method, so control returns through that manager, not through this class. The lock card
 * and the upgrade controls share one bottom anchor, and the finished panel is returned hidden.
 */
using System.Numerics;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The garage screen over the showroom: the title, the bike's name, the two arrows at the sides, the
/// three rating bars at the top left, Start at the bottom right, and at the bottom either the upgrade
/// controls of an owned bike or the lock of one still for sale, with its price and Buy.
/// </summary>
public static class GarageScreenBuilder
{
    public const string PANEL_NAME = "Panel - Garage";
    public const string LEFT_ARROW = "Button - LeftArrow";
    public const string RIGHT_ARROW = "Button - RightArrow";
    public const string START_BUTTON = "Button - Start";
    public const string BACK_BUTTON = "Button - GarageBack";
    public const string BUY_BUTTON = "Button - Buy";
    public const string LOCK_NAME = "Lock";

    public static CarSelectionView Build(SceneNode main)
    {
        var garage = main.AddChild(PANEL_NAME);
        var view = garage.AddComponent<CarSelectionView>();
        // The backdrop is looked up, not made, so it has to be under main before this call.
        view.menuBackdrop = main.Find("Backdrop");
        garage.AddScreenTitle("Garage");
        garage.AddBackButton(BACK_BUTTON, nameof(UIManager.OnBack));
        AddNamePlate(garage, view);
        AddRatings(garage, view);
        view.leftArrow = AddArrow(garage, LEFT_ARROW, UIAnchorSide.Left, 1f, UIIcon.ArrowLeft, nameof(UIManager.OnLeftArrow));
        view.rightArrow = AddArrow(garage, RIGHT_ARROW, UIAnchorSide.Right, -1f, UIIcon.ArrowRight, nameof(UIManager.OnRightArrow));
        // The offsets are the edge margin plus half the 260 by 100 button, so its right and bottom
        // sides stay exactly EDGE from the screen's.
        var corner = garage.AddAnchored("Start", UIAnchorSide.BottomRight, new Vector2(-MenuKit.EDGE - 130f, MenuKit.EDGE + 50f));
        view.buttonPlay = corner.AddMenuButton(START_BUTTON, Vector2.Zero, new Vector2(260f, 100f), UIPalette.Go, nameof(UIManager.OnStartGame), "Start", UIIcon.Play, isDefault: true);
        // Shifted 150 left of centre, so the 560 wide lock card reaches from -430 to 130, away
        // from Start's corner.
        var bottom = garage.AddAnchored("Controls", UIAnchorSide.Bottom, new Vector2(-150f, MenuKit.EDGE));
        AddLock(bottom, view);
        GarageUpgradesBuilder.Build(bottom, view);
        garage.SetActive(false);
        return view;
    }

    static void AddNamePlate(SceneNode garage, CarSelectionView view)
    {
        var top = garage.AddAnchored("Name", UIAnchorSide.Top, new Vector2(0f, -MenuKit.EDGE - 122f));
        var plate = top.AddMenuCard("NamePlate", Vector2.Zero, new Vector2(320f, 64f), 32f);
        plate.color = new Color32(36, 58, 122, 210);
        view.bikeName = plate.node.AddNumber("Value", "Sport", Vector2.Zero, 38f);
    }

    static void AddRatings(SceneNode garage, CarSelectionView view)
    {
        // The 150 is half the card's width, which keeps its left side EDGE from the screen; its
        // top lies EDGE + 105 down (190 less half of 170).
        var corner = garage.AddAnchored("Ratings", UIAnchorSide.TopLeft, new Vector2(MenuKit.EDGE + 150f, -MenuKit.EDGE - 190f));
        var face = corner.AddCard("Card", Vector2.Zero, new Vector2(300f, 170f), 24f);
        face.color = face.color.WithAlpha(250); // the showroom's neon lines run behind it, not through it
        var card = face.node;
        view.speed = AddBar(card, "Speed", 50f, UIPalette.Danger);
        view.handling = AddBar(card, "Handling", 0f, UIPalette.Music);
        view.breaking = AddBar(card, "Braking", -50f, UIPalette.Go);
    }

    /// <summary>
    /// The bar is 260 wide and centred, so its left end is at -130, where the left-aligned caption
    /// starts too. Changing the width means moving the caption.
    /// </summary>
    static UIProgressBar AddBar(SceneNode card, string name, float y, Color32 color)
    {
        card.AddText(name + " Caption", name, new Vector2(-130f, y + 12f), 20f, UIPalette.Caption, UITextAlign.Left, bold: true);
        return card.AddProgressBar(name, new Vector2(0f, y - 10f), new Vector2(260f, 14f), color);
    }

    /// <summary>
    /// The sign of inward turns the offset towards the screen's middle: 1 from the left edge, -1
    /// from the right. The result is the button's own node, so hiding it leaves the anchor active.
    /// </summary>
    static SceneNode AddArrow(SceneNode garage, string name, UIAnchorSide side, float inward, UIIcon icon, string operation)
    {
        var edge = garage.AddAnchored(name + " Edge", side, new Vector2(inward * (MenuKit.EDGE + 56f), 20f));
        return edge.AddRoundButton(name, Vector2.Zero, 104f, UIPalette.Music, icon, operation).node;
    }

    /// <summary>The bike still for sale: a lock, its price and Buy, where the upgrade controls sit for an owned one.</summary>
    static void AddLock(SceneNode bottom, CarSelectionView view)
    {
        var card = bottom.AddMenuCard(LOCK_NAME, new Vector2(0f, 80f), new Vector2(560f, 140f), 30f);
        card.color = new Color32(20, 26, 52, 225);
        var lockNode = card.node;
        lockNode.AddIcon("Icon", UIIcon.Lock, new Vector2(-220f, 0f), 72f, UIPalette.Gold);
        lockNode.AddCaption("Locked: buy it to ride and upgrade it", new Vector2(-10f, 38f));
        lockNode.AddIcon("Coin", UIIcon.Coin, new Vector2(-150f, -16f), 44f, UIPalette.Accent);
        // Left-aligned, so a longer price grows away from the coin. It has 200 units before it
        // meets Buy, whose left side is at 170 - 90 = 80.
        view.carPrice = lockNode.AddNumber("Price", "0", new Vector2(-120f, -16f), 48f, UITextAlign.Left);
        lockNode.AddMenuButton(BUY_BUTTON, new Vector2(170f, -14f), new Vector2(180f, 76f), UIPalette.Play, nameof(UIManager.OnBUY), "Buy", UIIcon.Cart, isDefault: true);
        view.carLock = lockNode;
        // The lock starts hidden while the upgrades group stays active, so the view has to switch
        // the two for a bike still for sale.
        lockNode.SetActive(false);
    }
}
