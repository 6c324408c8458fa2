using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The environment screen: four cards, each a picture of its place in its own sky and ground colours,
/// its name, and for the two that must be bought a lock with the price over the picture.
/// </summary>
public static class EnvironmentScreenBuilder
{
    public const string PANEL_NAME = "Panel - Environment";
    public const string BACK_BUTTON = "Button - EnvironmentBack";
    public const int SNOWY_PRICE = 3000;
    public const int CITY_NIGHT_PRICE = 6000;
    static readonly Vector2 cardSize = new(270f, 340f);
    const float GAP = 290f;

    record Place(string button, string name, int scene, int price, string operation, string note);

    static readonly Place[] places =
    [
        new("Button - Suburb", "Suburb", EnvironmentSelectionView.SUBURB_SCENE, 0, nameof(UIManager.OnSuberb), "Sunny streets"),
        new("Button - Desert", "Desert", EnvironmentSelectionView.DESERT_SCENE, 0, nameof(UIManager.OnDesert), "Dunes and cacti"),
        new("Button - Snowy", "Tunnel Side", EnvironmentSelectionView.SNOWY_SCENE, SNOWY_PRICE, nameof(UIManager.OnSnowy), "Snow and a tunnel"),
        new("Button - CityNight", "Small Town", EnvironmentSelectionView.CITY_NIGHT_SCENE, CITY_NIGHT_PRICE, nameof(UIManager.OnCityNight), "Night: earnings x2"),
    ];

    public static SceneNode Build(SceneNode main, UIManager manager)
    {
        var screen = main.AddChild(PANEL_NAME);
        screen.AddScreenTitle("Choose a Place");
        screen.AddBackButton(BACK_BUTTON, nameof(UIManager.OnEnvironmentBack));
        var list = screen.AddChild("Environments");
        var view = list.AddComponent<EnvironmentSelectionView>();
        for (int i = 0; i < places.Length; i++) view.Environments.Add(AddPlace(list, i, places[i]));
        view.unlockedNotice = AddUnlockedNotice(screen);
        manager.environmentViewObject = view;
        screen.SetActive(false);
        return screen;
    }

    static EnvironmentSelection AddPlace(SceneNode list, int index, Place place)
    {
        var button = list.AddMenuButton(place.button, new Vector2((index - 1.5f) * GAP, -30f), cardSize, UIPalette.MenuCard, place.operation, isDefault: index == 0);
        var face = button.GetComponent<UISprite>()!;
        face.cornerRadius = 30f;
        var card = button.node;
        AddPicture(card, EnvironmentLooks.For(place.scene));
        card.AddNumber("Name", place.name, new Vector2(0f, -80f), 34f);
        card.AddCaption(place.note, new Vector2(0f, -122f));
        var environment = card.AddComponent<EnvironmentSelection>();
        environment.environmentId = index;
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
