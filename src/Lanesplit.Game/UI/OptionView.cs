// Minimal form until the full feature lands.
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>The options screen: its two volume sliders are the working copies of the stored volumes.</summary>
public sealed class OptionView : Behaviour
{
    public UISlider? musicVolume;
    public UISlider? soundVolume;
}
