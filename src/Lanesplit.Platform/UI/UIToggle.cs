using Lanesplit.Platform.Nodes;
namespace Lanesplit.Platform.UI;

/// <summary>
/// A button that holds an on/off value: a click flips it before the click handlers run, so they read
/// the new value. The checkmark node (a tick, or a switch's "on" face) is shown exactly while on.
/// </summary>
public sealed class UIToggle : UIButton
{
    bool _value;
    public SceneNode? checkmark;
    [field: NotCloned] public event Action? onChange;

    public bool value
    {
        get => _value;
        set
        {
            if (_value == value) return;
            SetWithoutNotify(value);
            onChange?.Invoke();
        }
    }

    /// <summary>Shows a value without raising <see cref="onChange"/> (a screen filling itself from settings).</summary>
    public void SetWithoutNotify(bool on)
    {
        _value = on;
        checkmark?.SetActive(on);
    }

    internal override void RaiseClick()
    {
        value = !value;
        base.RaiseClick();
    }
}
