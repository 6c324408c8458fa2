using Lanesplit.Game.Sound;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The home screen's controls: "Ride" starts a ride through the menu flow, and the two switches are
/// bound to the sound service's music and sound switches (which store themselves).
/// </summary>
public sealed class HomeView : Behaviour
{
    public UIButton? rideButton;
    public UIToggle? musicToggle;
    public UIToggle? soundToggle;

    static SoundManager? sound => SoundManager.instance;

    protected override void OnEnable()
    {
        ShowSwitches();
        if (rideButton != null) rideButton.onClick += OnRide;
        if (musicToggle != null) musicToggle.onChange += OnMusic;
        if (soundToggle != null) soundToggle.onChange += OnSound;
    }

    protected override void OnDisable()
    {
        if (rideButton != null) rideButton.onClick -= OnRide;
        if (musicToggle != null) musicToggle.onChange -= OnMusic;
        if (soundToggle != null) soundToggle.onChange -= OnSound;
    }

    // The sound service may wake after this screen, so its switches are read again on the first frame.
    protected override void Start() => ShowSwitches();

    void ShowSwitches()
    {
        var s = sound;
        if (s == null) return;
        musicToggle?.SetWithoutNotify(s.canPlayMusic);
        soundToggle?.SetWithoutNotify(s.canPlaySound);
    }

    static void OnRide() => UIManager.Instance?.OnRide();

    void OnMusic()
    {
        var s = sound;
        if (s == null || musicToggle == null) return;
        s.canPlayMusic = musicToggle.value;
        s.PlayMenuMusic(true);
        s.OtherButtonsSound();
    }

    void OnSound()
    {
        var s = sound;
        if (s == null || soundToggle == null) return;
        s.canPlaySound = soundToggle.value;
        s.OtherButtonsSound();
    }
}
