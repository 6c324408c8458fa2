using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

// The desktop's settings pages, opened from the options screen (both variants) and drawn over it:
// keys and buttons, display, comfort. Each page owns its state; these are the buttons' wiring.
public sealed partial class UIManager
{
    public KeyBindingsView? keyBindingsViewObject;
    public DisplayView? displayViewObject;
    public ComfortView? comfortViewObject;

    public void OnKeysAndButtons() => OpenSettingsPage(keyBindingsViewObject);

    public void OnDisplay() => OpenSettingsPage(displayViewObject);

    public void OnComfort() => OpenSettingsPage(comfortViewObject);

    /// <summary>Back to the options screen below.</summary>
    public void OnSettingsPageBack()
    {
        sound?.BackButtonSound();
        keyBindingsViewObject?.node.SetActive(false);
        displayViewObject?.node.SetActive(false);
        comfortViewObject?.node.SetActive(false);
    }

    public void OnBindingSlot()
    {
        sound?.OtherButtonsSound();
        keyBindingsViewObject?.Listen(UICamera.currentButton);
    }

    public void OnResetBindings()
    {
        sound?.OtherButtonsSound();
        keyBindingsViewObject?.ResetToDefaults();
    }

    public void OnWindowMode() => Setting(static v => v.NextMode());

    public void OnWindowSize() => Setting(static v => v.NextSize());

    public void OnVerticalSync() => Setting(static v => v.ToggleVerticalSync());

    public void OnFrameRate() => Setting(static v => v.NextFrameRate());

    void Setting(Action<DisplayView> change)
    {
        sound?.OtherButtonsSound();
        if (displayViewObject != null) change(displayViewObject);
    }

    void OpenSettingsPage(Behaviour? page)
    {
        sound?.OtherButtonsSound();
        page?.node.SetActive(true);
    }

    /// <summary>The settings page on show, if any.</summary>
    bool IsSettingsPageShown => IsShown(keyBindingsViewObject) || IsShown(displayViewObject) || IsShown(comfortViewObject);

    /// <summary>The back key on a settings page: it first stops a slot listening for its key.</summary>
    void SettingsPageBack()
    {
        if (keyBindingsViewObject?.CancelListening() == true) return;
        OnSettingsPageBack();
    }
}
