// Minimal form until the full feature lands.
using Lanesplit.Game.Core;
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The options screen, in its menu variant and its in-ride variant (the in-ride group shown). Its two
/// volume sliders are the working copies of the stored volumes; the switches follow the sound service.
/// It names the control scheme: the acceleration entry followed by the steering entry ("AutoTilt").
/// </summary>
public sealed class OptionView : Behaviour
{
    public static readonly string[] acceleration = ["Auto", "Manual"];
    public static readonly string[] steering = ["Tilt", "Touch", "Analog"];

    /// <summary>The control-scheme name; the in-ride display shows the controls of that name.</summary>
    public static string currentControllingMode = "";

    public UISlider? musicVolume;
    public UISlider? soundVolume;
    public UIToggle? music;
    public UIToggle? sound;
    /// <summary>Shown only in the in-ride variant.</summary>
    public SceneNode? inGamePlayOptions;

    Action? onMusicVolume, onSoundVolume;

    static OptionView() => StaticResets.Register(static () => currentControllingMode = "");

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

    /// <summary>The control-scheme name and the switches as they stand; a switched-off sound hides its slider.</summary>
    public void InitializeSetting()
    {
        var game = GameManager.Instance;
        if (game != null) currentControllingMode = Entry(acceleration, game.currentAcceleration) + Entry(steering, game.currentSteering);
        var s = SoundManager.instance;
        if (s == null) return;
        music?.SetWithoutNotify(s.canPlayMusic);
        sound?.SetWithoutNotify(s.canPlaySound);
        EnableDisableSlider();
    }

    public void EnableDisableSlider()
    {
        var s = SoundManager.instance;
        if (s == null) return;
        musicVolume?.node.SetActive(s.canPlayMusic);
        soundVolume?.node.SetActive(s.canPlaySound);
    }

    static string Entry(string[] entries, int index) => entries[Math.Clamp(index, 0, entries.Length - 1)];
}
