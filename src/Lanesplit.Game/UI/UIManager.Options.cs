namespace Lanesplit.Game.UI;

// The options screen's sound controls: the two switches and the two volume sliders.
public sealed partial class UIManager
{
    public void OnMusicOnOff()
    {
        var s = sound;
        if (s == null) return;
        s.OtherButtonsSound();
        s.canPlayMusic = !s.canPlayMusic;
        optionViewObject?.InitializeSetting();
        s.PlayMenuMusic(s.canPlayMusic);
    }

    public void OnSoundOnOff()
    {
        var s = sound;
        if (s == null) return;
        s.canPlaySound = !s.canPlaySound;
        s.OtherButtonsSound();
        optionViewObject?.InitializeSetting();
    }

    public void OnMusicVolumeChange() => sound?.SetMusicVolume();

    public void OnSoundVolumeChange() => sound?.SetSoundVolume();
}
