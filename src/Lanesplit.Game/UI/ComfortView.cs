/*
 * Keeps three sliders and their percentage labels in step with ComfortSettings. Showing the page
 * loads the stored values into the controls and then subscribes to the sliders; each later move
 * updates its label and passes the value to the matching setter, until hiding the page
 * unsubscribes.
 */
using Lanesplit.Game.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>The "Comfort" page: a slider each for the camera shake, the speed streaks and the screen flashes, from off to full, stored as they move.</summary>
public sealed class ComfortView : Behaviour
{
    public UISlider? cameraShake;
    public UISlider? speedStreaks;
    public UISlider? screenFlashes;
    public UILabel? cameraShakeValue;
    public UILabel? speedStreaksValue;
    public UILabel? screenFlashesValue;

    /// <summary>
    /// Kept in fields so that OnDisable removes the same delegates that OnEnable added.
    /// </summary>
    Action? onShake, onStreaks, onFlashes;

    protected override void Awake()
    {
        onShake = () => ComfortSettings.SetCameraShake(Moved(cameraShake, cameraShakeValue));
        onStreaks = () => ComfortSettings.SetSpeedStreaks(Moved(speedStreaks, speedStreaksValue));
        onFlashes = () => ComfortSettings.SetScreenFlashes(Moved(screenFlashes, screenFlashesValue));
    }

    protected override void OnEnable()
    {
        // The sliders are filled before the handlers are attached, so loading the stored values
        // cannot store them again.
        Show(cameraShake, cameraShakeValue, ComfortSettings.cameraShake);
        Show(speedStreaks, speedStreaksValue, ComfortSettings.speedStreaks);
        Show(screenFlashes, screenFlashesValue, ComfortSettings.screenFlashes);
        if (cameraShake != null) cameraShake.onChange += onShake;
        if (speedStreaks != null) speedStreaks.onChange += onStreaks;
        if (screenFlashes != null) screenFlashes.onChange += onFlashes;
    }

    protected override void OnDisable()
    {
        if (cameraShake != null) cameraShake.onChange -= onShake;
        if (speedStreaks != null) speedStreaks.onChange -= onStreaks;
        if (screenFlashes != null) screenFlashes.onChange -= onFlashes;
    }

    static float Moved(UISlider? slider, UILabel? label)
    {
        // Without a slider the value counts as full, 1.
        float value = slider?.value ?? 1f;
        SetPercent(label, value);
        return value;
    }

    static void Show(UISlider? slider, UILabel? label, float value)
    {
        if (slider != null) slider.value = value;
        SetPercent(label, value);
    }

    /// <summary>
    /// Zero or less reads "Off"; otherwise the nearest whole percent, halves going to the even
    /// neighbour: 0.125 gives 12.5 and shows "12%".
    /// </summary>
    public static string Percent(float value) => value <= 0f ? "Off" : (int)MathF.Round(value * 100f) + "%";

    static void SetPercent(UILabel? label, float value)
    {
        if (label != null) label.text = Percent(value);
    }
}
