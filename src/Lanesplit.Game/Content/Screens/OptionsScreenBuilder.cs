using System.Numerics;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Screens;

/// <summary>
/// The options screen: music and sound, each a switch with its volume slider, on a card; the in-ride
/// variant shows its own group too. It is drawn over the pause screen when opened from a ride.
/// </summary>
public static class OptionsScreenBuilder
{
    public const string PANEL_NAME = "Panel - Options";
    public const string MUSIC_TOGGLE = "Toggle - Music";
    public const string SOUND_TOGGLE = "Toggle - Sound";
    public const string MUSIC_SLIDER = "Slider - Music";
    public const string SOUND_SLIDER = "Slider - Sound";
    public const string BACK_BUTTON = "Button - OptionsBack";
    const int DEPTH = 30;

    public static OptionView Build(SceneNode canvas)
    {
        var panel = canvas.AddPanel(PANEL_NAME, DEPTH).node;
        var view = panel.AddComponent<OptionView>();
        panel.AddBackdrop(UIPalette.ScreenTop);
        panel.AddScreenTitle("Options");
        panel.AddBackButton(BACK_BUTTON, nameof(UIManager.OnOptionsBack)).node.AddComponent<DefaultButton>();
        var card = panel.AddMenuCard("Card", new Vector2(0f, -20f), new Vector2(720f, 330f)).node;
        (view.music, view.musicVolume) = AddSound(card, 70f, UIIcon.Music, "Music", MUSIC_TOGGLE, MUSIC_SLIDER, nameof(UIManager.OnMusicOnOff));
        (view.sound, view.soundVolume) = AddSound(card, -80f, UIIcon.Sound, "Sound", SOUND_TOGGLE, SOUND_SLIDER, nameof(UIManager.OnSoundOnOff));
        view.inGamePlayOptions = panel.AddChild("InGamePlayOptions");
        view.inGamePlayOptions.AddCaption("The ride waits for you", new Vector2(0f, -230f));
        panel.SetActive(false);
        return view;
    }

    static (UIToggle, UISlider) AddSound(SceneNode card, float y, UIIcon icon, string caption, string toggleName, string sliderName, string operation)
    {
        card.AddIcon(caption + "Icon", icon, new Vector2(-300f, y + 22f), 40f, Color32Of(icon));
        card.AddText(caption + "Label", caption, new Vector2(-268f, y + 22f), 34f, Platform.Rendering.Color32.White, UITextAlign.Left, bold: true);
        var toggle = card.AddToggle(toggleName, new Vector2(270f, y + 22f), UIPalette.Go, value: true);
        toggle.node.AddComponent<UIManagerCall>().operation = operation;
        var slider = card.AddSlider(sliderName, new Vector2(0f, y - 34f), 600f, Color32Of(icon), 1f);
        return (toggle, slider);
    }

    static Platform.Rendering.Color32 Color32Of(UIIcon icon) => icon == UIIcon.Music ? UIPalette.Music : UIPalette.Accent;
}
