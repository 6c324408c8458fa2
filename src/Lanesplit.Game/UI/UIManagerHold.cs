using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// A ride control's wiring, kept as scene data: the press of the button on this node calls the named
/// press operation of the <see cref="UIManager"/> and its release the release operation (either may be
/// empty). Unlike a click, a press acts at once and a release comes wherever the finger lifts.
/// </summary>
public sealed class UIManagerHold : Behaviour
{
    public string pressOperation = "";
    public string releaseOperation = "";

    UIButton? button;
    Action<UIManager>? press, release;
    Action? onPress, onRelease;

    protected override void Awake()
    {
        button = GetComponent<UIButton>();
        press = pressOperation.Length > 0 ? UIManagerCall.Operation(pressOperation) : null;
        release = releaseOperation.Length > 0 ? UIManagerCall.Operation(releaseOperation) : null;
        onPress = () => Run(press);
        onRelease = () => Run(release);
        if (button == null) Log.Warning($"UIManagerHold: '{node.name}' has no button to wire.");
    }

    protected override void OnEnable()
    {
        if (button == null) return;
        button.onPress += onPress;
        button.onRelease += onRelease;
    }

    protected override void OnDisable()
    {
        if (button == null) return;
        button.onPress -= onPress;
        button.onRelease -= onRelease;
    }

    static void Run(Action<UIManager>? operation)
    {
        var manager = UIManager.Instance;
        if (manager != null) operation?.Invoke(manager);
    }
}
