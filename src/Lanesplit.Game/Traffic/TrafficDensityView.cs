using Lanesplit.Platform.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Traffic;

/// <summary>
/// Holds the Free Ride traffic-density slider's value, 0 (no traffic until 2 km) to 1 (four to six
/// vehicles a wave), the working copy of its panel's slider. The road reads it when a ride scene is built.
/// </summary>
public sealed class TrafficDensityView : Behaviour
{
    /// <summary>The value until the player moves the slider, and for a ride without the view.</summary>
    public const float DEFAULT_DENSITY = 0.5f;

    public static TrafficDensityView? instance;

    float _trafficDensityValue = DEFAULT_DENSITY;
    public UISlider? slider;
    Action? onSlide;

    static TrafficDensityView() => StaticResets.Register(static () => instance = null);

    /// <summary>The slider's value, kept within 0..1.</summary>
    public float trafficDensityValue
    {
        get => _trafficDensityValue;
        set => _trafficDensityValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The density the next ride uses: the slider's, or the default without a view.</summary>
    public static float Current => instance?.trafficDensityValue ?? DEFAULT_DENSITY;

    protected override void Awake()
    {
        instance = this;
        onSlide = () => trafficDensityValue = slider!.value;
    }

    protected override void OnEnable()
    {
        if (slider == null) return;
        slider.value = trafficDensityValue;
        slider.onChange += onSlide;
    }

    protected override void OnDisable()
    {
        if (slider != null) slider.onChange -= onSlide;
    }
}
