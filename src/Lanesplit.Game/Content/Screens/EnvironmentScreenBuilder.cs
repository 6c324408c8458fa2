using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The place screen: a card for each place, a picture of it in its own sky and ground colours, its name,
/// and for the ones that must be bought a lock with the price over the picture.
/// </summary>
public static class EnvironmentScreenBuilder
{
    public const string PANEL_NAME = "Panel - Environment";
    public const string BACK_BUTTON = "Button - EnvironmentBack";
    static readonly Vector2 cardSize = new(270f, 340f);
    const float GAP = 290f;
    /// <summary>The row of cards fits this width; more than four cards get smaller.</summary>
    const float ROW_WIDTH = 4 * GAP;

    public static SceneNode Build(SceneNode main, UIManager manager)
    {
        var screen = main.AddChild(PANEL_NAME);
        screen.AddScreenTitle("Choose a Place");
        screen.AddBackButton(BACK_BUTTON, nameof(UIManager.OnEnvironmentBack));
        var list = screen.AddChild("Environments");
        var view = list.AddComponent<EnvironmentSelectionView>();
        var places = PlaceTable.All;
        float scale = MathF.Min(1f, ROW_WIDTH / (places.Count * GAP));
        foreach (var place in places) view.Environments.Add(AddPlace(list, place, places.Count, scale));
        view.unlockedNotice = AddUnlockedNotice(screen);
        manager.environmentViewObject = view;
        screen.SetActive(false);
        return screen;
    }

    // Every card calls the one operation that asks its card which place it is.
    static EnvironmentSelection AddPlace(SceneNode list, Place place, int count, float scale)
    {
        var at = new Vector2((place.id - (count - 1) * 0.5f) * GAP * scale, -30f);
        var button = list.AddMenuButton(place.buttonName, at, cardSize, UIPalette.MenuCard, nameof(UIManager.OnPlace), isDefault: place.id == 0);
        var face = button.GetComponent<UISprite>()!;
        face.cornerRadius = 30f;
        var card = button.node;
        if (scale < 1f) card.localScale = new Vector3(scale, scale, 1f);
        AddPicture(card, place.look);
        card.AddNumber("Name", place.title, new Vector2(0f, -80f), 34f);
        card.AddCaption(place.note, new Vector2(0f, -122f));
        var environment = card.AddComponent<EnvironmentSelection>();
        environment.environmentId = place.id;
        environment.price = place.price;
        environment.environmentLock = AddLock(card, place.price); // never shown on the two that are always open
        return environment;
    }

    /// <summary>Sky over ground, with a strip of road: the place's own colours.</summary>
    static void AddPicture(SceneNode card, EnvironmentLook look)
    {
        var sky = card.AddSprite("Sky", new Vector2(0f, 62f), new Vector2(240f, 170f), look.Sky, 22f);
        sky.gradient = 0.4f;
        card.AddSprite("Ground", new Vector2(0f, 4f), new Vector2(240f, 54f), look.Ground, 0f);
        card.AddSprite("Road", new Vector2(0f, 4f), new Vector2(90f, 54f), new Color32(50, 54, 66), 0f);
        card.AddSprite("Dash", new Vector2(0f, 4f), new Vector2(6f, 30f), new Color32(255, 220, 120), 3f);
    }

    /// <summary>A green ribbon under the title for a moment after a place was bought.</summary>
    static SceneNode AddUnlockedNotice(SceneNode screen)
    {
        var notice = screen.AddSprite("Unlocked", new Vector2(0f, 230f), new Vector2(360f, 70f), UIPalette.Go, 35f);
        notice.shadow = true;
        notice.gradient = 0.3f;
        notice.node.AddIcon("Icon", UIIcon.Check, new Vector2(-130f, 0f), 40f, Color32.White);
        notice.node.AddNumber("Text", "Unlocked!", new Vector2(20f, 0f), 40f);
        notice.node.AddComponent<FadeInOut>();
        notice.node.SetActive(false);
        return notice.node;
    }

    static SceneNode AddLock(SceneNode card, int price)
    {
        // Over the picture with a small margin for its square lower corners; the place's name below stays clear.
        var shade = card.AddSprite("Lock", new Vector2(0f, 54f), new Vector2(250f, 188f), new Color32(8, 12, 30, 190), 22f);
        shade.node.AddIcon("Icon", UIIcon.Lock, new Vector2(0f, 26f), 80f, Color32.White);
        var pill = shade.node.AddSprite("Price", new Vector2(0f, -52f), new Vector2(170f, 52f), new Color32(0, 0, 0, 150), 26f).node;
        pill.AddIcon("Coin", UIIcon.Coin, new Vector2(-56f, 0f), 34f, UIPalette.Accent);
        pill.AddNumber("Value", GeneralNumber.Format(price), new Vector2(18f, 0f), 32f);
        return shade.node;
    }
}
