/*
 * Builds the options screen once, hidden, and returns the OptionView that holds its changeable
 * parts. Build lays out the panel and two cards; AddControls and AddSounds fill them and store
 * labels, switches, sliders and hideable nodes in the view. Buttons and switches carry the name of
 * a UI manager operation, so the wiring here is by name and not by delegate. The same panel serves
 * the home screen and a paused ride, which is why some parts are kept as separate nodes.
 */
using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The options screen: a controls card (acceleration, steering, graphics, light and horn switches, the
/// tilt calibration) beside a sound card (music and sound, each a switch with its volume slider, and the
/// buttons of the keys, display and comfort pages). The
/// in-ride variant, drawn over the pause screen, hides graphics and calibration and says the ride waits.
/// </summary>
public static class OptionsScreenBuilder
{
    public const string PANEL_NAME = "Panel - Options";
    public const string ACCELERATION_BUTTON = "Button - Acceleration";
    public const string STEERING_BUTTON = "Button - Steering";
    public const string GFX_BUTTON = "Button - GFXQuality";
    public const string CALIBRATE_BUTTON = "Button - Calibrate";
    public const string FLASHER_TOGGLE = "Toggle - Flasher";
    public const string HORN_TOGGLE = "Toggle - Horn";
    public const string MUSIC_TOGGLE = "Toggle - Music";
    public const string SOUND_TOGGLE = "Toggle - Sound";
    public const string MUSIC_SLIDER = "Slider - Music";
    public const string SOUND_SLIDER = "Slider - Sound";
    public const string BACK_BUTTON = "Button - OptionsBack";
    public const string KEYS_BUTTON = "Button - KeysAndButtons";
    public const string DISPLAY_BUTTON = "Button - Display";
    public const string COMFORT_BUTTON = "Button - Comfort";
    /// <summary>
    /// Must stay below the settings pages (31) and the pop-up (40), which open over this screen.
    /// </summary>
    const int DEPTH = 30;
    const float CARD_X = 300f, CARD_WIDTH = 560f, CARD_HEIGHT = 500f;
    /// <summary>
    /// Measured from the card's centre: -280 + 40 = -240 and 280 - 40 = 240, so rows keep a margin
    /// of 40 on both sides.
    /// </summary>
    const float LEFT = -CARD_WIDTH * 0.5f + 40f, RIGHT = CARD_WIDTH * 0.5f - 40f;

    public static OptionView Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var view = panel.AddComponent<OptionView>();
        panel.AddBackdrop(UIPalette.ScreenTop);
        panel.AddScreenTitle("Options");
        panel.AddBackButton(BACK_BUTTON, nameof(UIManager.OnOptionsBack)).node.AddComponent<UIDefaultButton>();
        // Centres at -300 and 300 with cards 560 wide leave a gap of 40 between them. Changing
        // CARD_WIDTH alone changes that gap.
        AddControls(panel.AddMenuCard("Controls", new Vector2(-CARD_X, -30f), new Vector2(CARD_WIDTH, CARD_HEIGHT)).node, view);
        AddSounds(panel.AddMenuCard("Sounds", new Vector2(CARD_X, -30f), new Vector2(CARD_WIDTH, CARD_HEIGHT)).node, view);
        // A node of its own, so the caption can be shown or hidden without touching the cards. At
        // -312 it lies under their bottom edge, which is at -30 - 250 = -280.
        view.inGamePlayOptions = panel.AddChild("InGamePlayOptions");
        view.inGamePlayOptions.AddCaption("The ride waits for you: a changed control scheme takes effect as you go back", new Vector2(0f, -312f));
        panel.SetActive(false);
        return view;
    }

    static void AddControls(SceneNode card, OptionView view)
    {
        card.AddTitle("Controls", 200f, 40f);
        view.accelerationLabel = AddChoice(card, 135f, UIIcon.ArrowUp, "Acceleration", ACCELERATION_BUTTON, nameof(UIManager.OnAcceleration));
        view.steeringLabel = AddChoice(card, 65f, UIIcon.Steering, "Steering", STEERING_BUTTON, nameof(UIManager.OnSteering));
        // The whole row, caption included, hides in the in-ride variant.
        view.GFXQuality = card.AddChild("GraphicsRow");
        view.gfxLabel = AddChoice(view.GFXQuality, -5f, UIIcon.Star, "Graphics", GFX_BUTTON, nameof(UIManager.OnGFXQuality));
        view.flasher = AddSwitch(card, -75f, UIIcon.Light, "Light button", FLASHER_TOGGLE, nameof(UIManager.OnFlasher), UIPalette.Accent);
        view.horn = AddSwitch(card, -140f, UIIcon.Horn, "Horn", HORN_TOGGLE, nameof(UIManager.OnHorn), UIPalette.Accent);
        // The view gets the node and not the button, so switching it off removes the face, icon
        // and text together.
        view.buttonCalibrate = card.AddMenuButton(CALIBRATE_BUTTON, new Vector2(0f, -205f), new Vector2(230f, 60f), UIPalette.Neutral,
            nameof(UIManager.OnCalibrate), "Calibrate", UIIcon.Gear).node;
    }

    /// <summary>
    /// Returns the label inside the button, which reads "Auto" at first; the view needs the text to
    /// show the current entry, while the click goes to the named operation.
    /// </summary>
    static UILabel AddChoice(SceneNode card, float y, UIIcon icon, string caption, string buttonName, string operation) =>
        card.AddChoiceRow(LEFT, RIGHT, y, icon, caption, buttonName, operation);

    /// <summary>
    /// The switch is created in the on position, whatever the player's setting is, so the view has
    /// to be given the stored value separately.
    /// </summary>
    static UIToggle AddSwitch(SceneNode card, float y, UIIcon icon, string caption, string toggleName, string operation, Color32 color) =>
        card.AddSwitchRow(LEFT, RIGHT, y, icon, caption, toggleName, operation, color);

    static void AddSounds(SceneNode card, OptionView view)
    {
        card.AddTitle("Sound", 200f, 40f);
        (view.music, view.musicVolume) = AddSound(card, 130f, UIIcon.Music, "Music", MUSIC_TOGGLE, MUSIC_SLIDER, nameof(UIManager.OnMusicOnOff), UIPalette.Music);
        (view.sound, view.soundVolume) = AddSound(card, 0f, UIIcon.Sound, "Sound", SOUND_TOGGLE, SOUND_SLIDER, nameof(UIManager.OnSoundOnOff), UIPalette.Accent);
        AddPageButtons(card);
    }

    /// <summary>The desktop's own settings, each on a page of its own.</summary>
    static void AddPageButtons(SceneNode card)
    {
        card.AddText("MoreLabel", "More settings", new Vector2(0f, -128f), 26f, UIPalette.Caption, bold: true);
        // Three buttons 150 wide, 165 apart, leave gaps of 15, and the outer edges fall on -240
        // and 240, level with LEFT and RIGHT.
        var size = new Vector2(150f, 60f);
        card.AddMenuButton(KEYS_BUTTON, new Vector2(-165f, -195f), size, UIPalette.Neutral, nameof(UIManager.OnKeysAndButtons), "Keys");
        card.AddMenuButton(DISPLAY_BUTTON, new Vector2(0f, -195f), size, UIPalette.Neutral, nameof(UIManager.OnDisplay), "Display");
        card.AddMenuButton(COMFORT_BUTTON, new Vector2(165f, -195f), size, UIPalette.Neutral, nameof(UIManager.OnComfort), "Comfort");
    }

    static (UIToggle, UISlider) AddSound(SceneNode card, float y, UIIcon icon, string caption, string toggleName, string sliderName, string operation, Color32 color)
    {
        var toggle = AddSwitch(card, y, icon, caption, toggleName, operation, color);
        // The slider sits 62 under its switch: 130 gives 68, and 0 gives -62, which still clears
        // the "More settings" line at -128. Unlike the switch it gets no operation here, so its
        // value is reached through the reference returned to the view. It starts full, at 1.
        var slider = card.AddSlider(sliderName, new Vector2(0f, y - 62f), CARD_WIDTH - 100f, color, 1f);
        return (toggle, slider);
    }
}
