/*
 * Builds the tabs and the three rows of garage upgrade controls, and gives the view the nodes it
 * needs to switch between them. The rows share one height, so no more than one should be active at
 * a time; Build leaves the upgrade row open and hides the other two. Paint and wheel buttons are
 * generated from GarageCatalogue, and a selection component on each holds its id, price and worn
 * mark. Lock marks and halos are made for each choice in advance and start hidden, so later code
 * has just to toggle them.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Wheels;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The garage's upgrade controls for an owned bike: three tabs and one open row over them, either the
/// three upgrade buttons (named with the nine-character prefix the pop-up reads), the paint swatches or
/// the wheel sets. A locked colour or wheel set carries a lock mark with its price (the button's first
/// child, drawn over the button); the worn one a gold halo.
/// </summary>
public static class GarageUpgradesBuilder
{
    public const string UPGRADES_NAME = "Upgrades";
    public const string SPEED_BUTTON = "Button - Speed";
    /// <summary>
    /// The node name differs from the caption "Braking" set in AddUpgradeRow, so a lookup by
    /// caption would miss this button.
    /// </summary>
    public const string BRAKE_BUTTON = "Button - Breaking";
    public const string HANDLING_BUTTON = "Button - Handling";
    public const string UPGRADES_TAB = "Button - UpgradesTab";
    public const string PAINT_TAB = "Button - PaintTab";
    public const string WHEELS_TAB = "Button - WheelsTab";
    /// <summary>
    /// Leaves room for the tabs below: they reach up to 30 + 28 = 58, while the 104 high upgrade
    /// buttons start at 140 - 52 = 88.
    /// </summary>
    const float ROW_Y = 140f;
    const int ON_TOP = 5;
    const int BEHIND = -5;
    /// <summary>
    /// Lifts the wheel to make room for the set's name: the 56 wide tyre ends at 14 - 28 = -14,
    /// above the name centred at -32.
    /// </summary>
    const float RIM_Y = 14f;
    /// <summary>How far under the button's middle its price sits.</summary>
    const float PRICE_BELOW = 68f;

    public static void Build(SceneNode bottom, CarSelectionView view)
    {
        var group = bottom.AddChild(UPGRADES_NAME);
        view.upgrades = group;
        AddTabs(group, view);
        view.upgradeRow = AddUpgradeRow(group, view);
        view.colorRow = AddColorRow(group);
        view.wheelsMenu = AddWheelRow(group);
        view.colorRow.SetActive(false);
        view.wheelsMenu.SetActive(false);
    }

    /// <summary>
    /// Slots are filled by index, so view.tabs must already hold three. Tab 0 gets the open colour
    /// because Build leaves its row active; a change to the starting row has to change both.
    /// </summary>
    static void AddTabs(SceneNode group, CarSelectionView view)
    {
        var size = new Vector2(200f, 56f);
        view.tabColor = UIPalette.Neutral;
        view.openTabColor = UIPalette.Accent;
        view.tabs[0] = Face(group.AddMenuButton(UPGRADES_TAB, new Vector2(-215f, 30f), size, UIPalette.Accent, nameof(UIManager.OnGarageUpgrades), "Upgrade", UIIcon.Chart));
        view.tabs[1] = Face(group.AddMenuButton(PAINT_TAB, new Vector2(0f, 30f), size, UIPalette.Neutral, nameof(UIManager.OnGaragePaint), "Paint", UIIcon.Star));
        view.tabs[2] = Face(group.AddMenuButton(WHEELS_TAB, new Vector2(215f, 30f), size, UIPalette.Neutral, nameof(UIManager.OnGarageWheels), "Wheels", UIIcon.Gear));
    }

    /// <summary>
    /// Gives null when the button carries no sprite, so a tab slot can be null.
    /// </summary>
    static UISprite? Face(UIButton button) => button.GetComponent<UISprite>();

    static SceneNode AddUpgradeRow(SceneNode group, CarSelectionView view)
    {
        var row = group.AddChild("Upgrade Row");
        AddUpgrade<CarSpeedUpgrade>(row, SPEED_BUTTON, "Speed", -265f, view);
        AddUpgrade<CarHandlingUpgrade>(row, HANDLING_BUTTON, "Handling", 0f, view);
        AddUpgrade<CarBreakUpgrade>(row, BRAKE_BUTTON, "Braking", 265f, view);
        return row;
    }

    /// <summary>
    /// The three buttons share the OnUpgradeCar operation, so what tells them apart is the node
    /// name and the panel type T.
    /// </summary>
    static void AddUpgrade<T>(SceneNode row, string name, string caption, float x, CarSelectionView view) where T : CarUpgradePanel, new()
    {
        var button = row.AddMenuButton(name, new Vector2(x, ROW_Y), new Vector2(250f, 104f), UIPalette.MenuCard, nameof(UIManager.OnUpgradeCar));
        var face = button.node;
        var panel = face.AddComponent<T>();
        panel.carSelectionViewObject = view;
        panel.upgradeLable = face.AddNumber("Caption", caption, new Vector2(0f, 22f), 30f);
        // Coin and number hang under one node, so the panel can hide the whole price through
        // upgradePrice.
        var price = face.AddChild("Price");
        price.AddIcon("Coin", UIIcon.Coin, new Vector2(-50f, -24f), 32f, UIPalette.Accent);
        panel.displayPrice = price.AddNumber("Value", "0", new Vector2(-28f, -24f), 30f, UITextAlign.Left);
        panel.upgradePrice = price;
    }

    static SceneNode AddColorRow(SceneNode group)
    {
        var row = group.AddChild("Color Row");
        int count = GarageCatalogue.PaintCount;
        // Id 0 is the factory paint, which has no catalogue entry; id 1 is Paints[0], id 2 is
        // Paints[1]. PaintCount may therefore exceed the length of Paints by one at most, or the
        // lookup runs out of range.
        for (int id = 0; id < count; id++)
        {
            var offer = id == 0 ? null : GarageCatalogue.Paints[id - 1];
            // Centres the row for odd and even counts: four swatches stand at -147, -49, 49 and
            // 147, five from -196 to 196.
            var position = new Vector2((id - (count - 1) * 0.5f) * 98f, ROW_Y + 4f);
            var button = row.AddRoundButton(offer?.name ?? GarageCatalogue.FACTORY_PAINT_NAME, position, 80f,
                offer?.color ?? GarageCatalogue.FactoryPaint[0], UIIcon.None, nameof(UIManager.OnUpgradeColor));
            var face = button.GetComponent<UISprite>()!;
            face.borderWidth = 3f;
            face.borderColor = new Color32(255, 255, 255, 90);
            var choice = button.node.AddComponent<CarColorSelection>();
            choice.currentColorId = id;
            choice.colorPrice = offer?.price ?? 0;
            choice.swatch = face;
            // Must come before the halo to stay the button's first child. The factory paint gets a
            // mark too, with price 0, so the child order is the same along the row.
            AddLockMark(button.node, Vector2.Zero, 80f, choice.colorPrice);
            // At 96 against the swatch's 80, the halo shows as a ring 8 wide.
            choice.wornMark = AddWornMark(button.node, new Vector2(96f), round: true);
        }
        return row;
    }

    static SceneNode AddWheelRow(SceneNode group)
    {
        var row = group.AddChild("Wheel Row");
        var wheels = GarageCatalogue.Wheels;
        // Here the id is the index itself, without the paint row's shift. It reads both Wheels and
        // BikeSets, so the two must keep the same order, and BikeSets must be at least as long.
        for (int id = 0; id < wheels.Length; id++)
        {
            var size = new Vector2(190f, 104f);
            var button = row.AddMenuButton("Button - Wheels" + id, new Vector2((id - (wheels.Length - 1) * 0.5f) * 210f, ROW_Y), size,
                UIPalette.MenuCard, nameof(UIManager.OnUpgradeCarWheel));
            var choice = button.node.AddComponent<CarWheelSelection>();
            choice.currentWheelId = id;
            choice.unlockPrice = wheels[id].price;
            // Added ahead of the rim and the name to remain the first child; its raised depth, not
            // its place among the children, puts it on top.
            AddLockMark(button.node, new Vector2(0f, RIM_Y), 60f, wheels[id].price);
            AddRim(button.node, WheelDesign.BikeSets[id]);
            button.node.AddNumber("Name", wheels[id].name, new Vector2(0f, -32f), 22f);
            choice.wornMark = AddWornMark(button.node, size + new Vector2(14f), round: false);
        }
        return row;
    }

    /// <summary>A tyre with the design's rim colour, as the wheel looks from the side.</summary>
    static void AddRim(SceneNode button, WheelDesign design)
    {
        var centre = new Vector2(0f, RIM_Y);
        button.AddCircle("Tyre", centre, 56f, new Color32(28, 28, 32));
        button.AddCircle("Rim", centre, 36f, design.Rim);
        button.AddCircle("Hub", centre, 12f, new Color32(40, 40, 46));
    }

    /// <summary>
    /// The lock mark, the button's first child: a veil with a lock over the swatch or the wheel, drawn over
    /// the button, and the price under the button.
    /// </summary>
    static void AddLockMark(SceneNode button, Vector2 centre, float diameter, int price)
    {
        var veil = button.AddCircle("LockMark", centre, diameter, new Color32(8, 12, 30, 120));
        var mark = veil.node;
        mark.AddIcon("Lock", UIIcon.Lock, Vector2.Zero, 32f, Color32.White);
        // The pill's position is relative to the veil, so subtracting centre.Y cancels the veil's
        // offset. For a wheel, -14 - 68 = -82 from the veil is 68 below the button's middle, the
        // same as for a swatch.
        var pill = mark.AddSprite("Price", new Vector2(0f, -centre.Y - PRICE_BELOW), new Vector2(96f, 30f), new Color32(0, 0, 0, 190), 15f).node;
        pill.AddIcon("Coin", UIIcon.Coin, new Vector2(-34f, 0f), 20f, UIPalette.Accent);
        LabelNumbers.Show(pill.AddNumber("Value", "", new Vector2(8f, 0f), 20f), price);
        // Runs after the last widget is added; one added below this loop would keep its own depth.
        foreach (var widget in mark.GetComponentsInChildren<UIWidget>(includeInactive: true)) widget.depth = ON_TOP;
        mark.SetActive(false);
    }

    /// <summary>A gold halo behind the choice the bike wears.</summary>
    static SceneNode AddWornMark(SceneNode button, Vector2 size, bool round)
    {
        var halo = button.AddSprite("Worn", Vector2.Zero, size, UIPalette.Gold, round ? size.X * 0.5f : 36f);
        if (round) halo.shape = UIShape.Circle;
        halo.depth = BEHIND;
        halo.node.SetActive(false);
        return halo.node;
    }
}
