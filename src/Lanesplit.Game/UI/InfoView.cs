using Lanesplit.Game.Controls;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>The info panel's list of controls, filled from the key map and the bindings in force each time it shows.</summary>
public sealed class InfoView : Behaviour
{
    public List<UILabel> keyLabels = new();
    public List<UILabel> actionLabels = new();

    protected override void OnEnable()
    {
        var entries = KeyMap.Entries(RideBindingStore.current);
        for (int i = 0; i < keyLabels.Count && i < entries.Count; i++)
        {
            keyLabels[i].text = KeyMap.KeysText(entries[i]);
            actionLabels[i].text = entries[i].action;
        }
    }
}
