namespace Lanesplit.Game.UI;

// The options screen's handlers: the control scheme, the light and horn switches, music and sound with
// their volume sliders, and the graphics quality, asked first in the pop-up.
public sealed partial class UIManager
{
    public void OnAcceleration()
    {
        sound?.OtherButtonsSound();
        optionViewObject?.OnAcceleration();
    }

    public void OnSteering()
    {
        sound?.OtherButtonsSound();
        optionViewObject?.OnSteering();
    }

    public void OnFlasher()
    {
        sound?.OtherButtonsSound();
        game.canPlayerCarLight = !game.canPlayerCarLight;
    }

    public void OnHorn()
    {
        sound?.OtherButtonsSound();
        game.canPlayerCarHorn = !game.canPlayerCarHorn;
    }

    public void OnMusicOnOff()
    {
        var s = sound;
        if (s == null) return;
        s.OtherButtonsSound();
        s.canPlayMusic = !s.canPlayMusic;
        optionViewObject?.EnableDisableSlider();
        s.PlayMenuMusic(s.canPlayMusic);
    }

    public void OnSoundOnOff()
    {
        var s = sound;
        if (s == null) return;
        s.canPlaySound = !s.canPlaySound;
        s.OtherButtonsSound();
        optionViewObject?.EnableDisableSlider();
    }

    public void OnMusicVolumeChange()
    {
        optionViewObject?.SetClampForSlider();
        sound?.SetMusicVolume();
    }

    public void OnSoundVolumeChange()
    {
        optionViewObject?.SetClampForSlider();
        sound?.SetSoundVolume();
    }

    /// <summary>Asks before switching the quality; nothing changes until "yes".</summary>
    public void OnGFXQuality()
    {
        sound?.OtherButtonsSound();
        OpenPopUp(game.currentGfx == 1 ? Questions.LOWER_QUALITY : Questions.HIGHER_QUALITY, PopUpQuestion.ChangeQuality);
    }

    /// <summary>The confirmed switch: the other quality at once, then the loading screen back to the home screen.</summary>
    public void ChangeGFXQuality()
    {
        optionViewObject?.OnGFX();
        optionViewObject?.node.SetActive(false);
        panelLoading?.SetActive(true);
        StartRoutine(Loading(panelHome));
    }

    partial void ConfirmChangeQuality() => ChangeGFXQuality();
}
