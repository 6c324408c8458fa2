using System.Numerics;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The garage screen's frame: the title, the bike's name on a plate over the stage, the two arrows at
/// the sides, Start at the bottom right and the back button. The bike itself stands on the stage.
/// </summary>
public static class GarageScreenBuilder
{
    public const string PANEL_NAME = "Panel - Garage";
    public const string LEFT_ARROW = "Button - LeftArrow";
    public const string RIGHT_ARROW = "Button - RightArrow";
    public const string START_BUTTON = "Button - Start";
    public const string BACK_BUTTON = "Button - GarageBack";

    public static CarSelectionView Build(SceneNode main)
    {
        var garage = main.AddChild(PANEL_NAME);
        var view = garage.AddComponent<CarSelectionView>();
        garage.AddScreenTitle("Garage");
        garage.AddBackButton(BACK_BUTTON, nameof(UIManager.OnBack));
        AddStage(garage, view);
        view.leftArrow = AddArrow(garage, LEFT_ARROW, UIAnchorSide.Left, 1f, UIIcon.ArrowLeft, nameof(UIManager.OnLeftArrow));
        view.rightArrow = AddArrow(garage, RIGHT_ARROW, UIAnchorSide.Right, -1f, UIIcon.ArrowRight, nameof(UIManager.OnRightArrow));
        var corner = garage.AddAnchored("Start", UIAnchorSide.BottomRight, new Vector2(-MenuKit.EDGE - 150f, MenuKit.EDGE + 56f));
        corner.AddMenuButton(START_BUTTON, Vector2.Zero, new Vector2(300f, 112f), UIPalette.Go, nameof(UIManager.OnStartGame), "Start", UIIcon.Play, isDefault: true);
        garage.SetActive(false);
        return view;
    }

    static void AddStage(SceneNode garage, CarSelectionView view)
    {
        var floor = garage.AddSprite("Stage", new Vector2(0f, -150f), new Vector2(620f, 120f), new Color32(255, 255, 255, 24), 60f);
        floor.shape = UIShape.Circle;
        garage.AddSprite("Spot", new Vector2(0f, -150f), new Vector2(420f, 70f), new Color32(120, 190, 255, 50), 35f).shape = UIShape.Circle;
        var plate = garage.AddMenuCard("NamePlate", new Vector2(0f, 170f), new Vector2(420f, 96f), 48f).node;
        plate.AddCaption("Bike", new Vector2(0f, 26f));
        view.bikeName = plate.AddNumber("Name", "Sport", new Vector2(0f, -12f), 46f);
    }

    static SceneNode AddArrow(SceneNode garage, string name, UIAnchorSide side, float inward, UIIcon icon, string operation)
    {
        var edge = garage.AddAnchored(name + " Edge", side, new Vector2(inward * (MenuKit.EDGE + 60f), 0f));
        return edge.AddRoundButton(name, Vector2.Zero, 112f, UIPalette.Music, icon, operation).node;
    }
}
