using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The options screen, in its menu variant and its in-ride variant (the in-ride group shown, quality and
/// calibration hidden). It shows the control scheme's entries and names the scheme: the acceleration
/// entry followed by the steering entry ("AutoTilt"). Its two volume sliders are the working copies of
/// the stored volumes; the switches follow the sound service and the bike's light and horn settings.
/// </summary>
public sealed class OptionView : Behaviour
{
    public static readonly string[] acceleration = ["Auto", "Manual"];
    public static readonly string[] steering = ["Tilt", "Touch", "Analog"];
    public static readonly string[] gfx = ["Normal", "High"];

    /// <summary>The control-scheme name; the in-ride display shows the controls of that name.</summary>
    public static string currentControllingMode = "";

    public UILabel? accelerationLabel;
    public UILabel? steeringLabel;
    public UILabel? gfxLabel;
    public UISlider? musicVolume;
    public UISlider? soundVolume;
    public UIToggle? music;
    public UIToggle? sound;
    /// <summary>The light button on or off.</summary>
    public UIToggle? flasher;
    public UIToggle? horn;
    /// <summary>Shown only in the in-ride variant.</summary>
    public SceneNode? inGamePlayOptions;
    public SceneNode? buttonCalibrate;
    public SceneNode? GFXQuality;

    const float MIN_VOLUME = 0.1f;
    const int TILT = 0;
    const int HIGH = 1;
    /// <summary>The renderer's anti-aliasing samples for "High".</summary>
    public const int HIGH_ANTI_ALIASING = 2;

    Action? onMusicVolume, onSoundVolume;

    static OptionView() => StaticResets.Register(static () => currentControllingMode = "");

    GameManager game => GameManager.Instance!;

    bool isInRide => inGamePlayOptions != null && inGamePlayOptions.activeSelfFlag;

    protected override void Awake()
    {
        onMusicVolume = static () => UIManager.Instance?.OnMusicVolumeChange();
        onSoundVolume = static () => UIManager.Instance?.OnSoundVolumeChange();
    }

    protected override void OnEnable()
    {
        InitializeSetting();
        if (musicVolume != null) musicVolume.onChange += onMusicVolume;
        if (soundVolume != null) soundVolume.onChange += onSoundVolume;
    }

    protected override void OnDisable()
    {
        if (musicVolume != null) musicVolume.onChange -= onMusicVolume;
        if (soundVolume != null) soundVolume.onChange -= onSoundVolume;
    }

    /// <summary>The labels, the control-scheme name, the variant's buttons and the switches as they stand.</summary>
    public void InitializeSetting()
    {
        if (GameManager.Instance == null) return;
        SetLabel(accelerationLabel, Entry(acceleration, game.currentAcceleration));
        SetLabel(steeringLabel, Entry(steering, game.currentSteering));
        SetLabel(gfxLabel, Entry(gfx, game.currentGfx));
        NameScheme();
        GFXQuality?.SetActive(!isInRide);
        ShowCalibrate();
        flasher?.SetWithoutNotify(game.canPlayerCarLight);
        horn?.SetWithoutNotify(game.canPlayerCarHorn);
        var s = SoundManager.instance;
        if (s == null) return;
        music?.SetWithoutNotify(s.canPlayMusic);
        sound?.SetWithoutNotify(s.canPlaySound);
        EnableDisableSlider();
    }

    public void OnAcceleration()
    {
        game.currentAcceleration = 1 - Math.Clamp(game.currentAcceleration, 0, 1);
        SetLabel(accelerationLabel, Entry(acceleration, game.currentAcceleration));
        NameScheme();
    }

    public void OnSteering()
    {
        game.currentSteering = (Math.Clamp(game.currentSteering, 0, steering.Length - 1) + 1) % steering.Length;
        SetLabel(steeringLabel, Entry(steering, game.currentSteering));
        NameScheme();
        ShowCalibrate();
    }

    /// <summary>Switches the quality and the renderer with it: "High" draws with anti-aliasing and anisotropic filtering.</summary>
    public void OnGFX()
    {
        game.currentGfx = game.currentGfx == HIGH ? 0 : HIGH;
        ApplyQuality(engine, game.currentGfx);
        SetLabel(gfxLabel, Entry(gfx, game.currentGfx));
    }

    /// <summary>What the renderer draws for a quality: "Normal" as it always did, "High" smoothed.</summary>
    public static void ApplyQuality(Engine engine, int quality)
    {
        var rendering = engine.rendering;
        rendering.antiAliasing = quality == HIGH ? HIGH_ANTI_ALIASING : 0;
        rendering.anisotropicFiltering = quality == HIGH;
    }

    /// <summary>Neither volume goes below a tenth: a slider dragged to its end still leaves the game audible.</summary>
    public void SetClampForSlider()
    {
        Clamp(musicVolume);
        Clamp(soundVolume);
    }

    public void EnableDisableSlider()
    {
        var s = SoundManager.instance;
        if (s == null) return;
        musicVolume?.node.SetActive(s.canPlayMusic);
        soundVolume?.node.SetActive(s.canPlaySound);
    }

    // The calibration is for the tilt, and only from the menus.
    void ShowCalibrate() => buttonCalibrate?.SetActive(!isInRide && game.currentSteering == TILT);

    void NameScheme() => currentControllingMode = Entry(acceleration, game.currentAcceleration) + Entry(steering, game.currentSteering);

    static void Clamp(UISlider? slider)
    {
        if (slider != null) slider.value = Math.Clamp(slider.value, MIN_VOLUME, 1f);
    }

    static void SetLabel(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }

    static string Entry(string[] entries, int index) => entries[Math.Clamp(index, 0, entries.Length - 1)];
}
