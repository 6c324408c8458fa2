using System.Collections.Concurrent;
using System.Reflection;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// A menu button's wiring, kept as scene data: each click of the button on this node calls the named
/// operation of the <see cref="UIManager"/> (a public method without arguments). The name is resolved
/// once per operation, so a copy of the UI made from its template is wired as it wakes.
/// </summary>
public sealed class UIManagerCall : Behaviour
{
    public string operation = "";

    static readonly ConcurrentDictionary<string, Action<UIManager>?> operations = new(StringComparer.Ordinal);

    UIButton? button;
    Action<UIManager>? call;
    Action? run;

    protected override void Awake()
    {
        button = GetComponent<UIButton>();
        call = Operation(operation);
        run = Run;
        if (button == null) Log.Warning($"UIManagerCall: '{node.name}' has no button to wire.");
    }

    protected override void OnEnable()
    {
        if (button != null) button.onClick += run;
    }

    protected override void OnDisable()
    {
        if (button != null) button.onClick -= run;
    }

    void Run()
    {
        var manager = UIManager.Instance;
        if (manager == null) return;
        Log.Info($"UI: {node.name} clicked."); // with the screens' lines, the log times each wait
        call?.Invoke(manager);
    }

    /// <summary>The named operation of the UI manager, resolved once per name; null (logged) when it has none.</summary>
    internal static Action<UIManager>? Operation(string name) => operations.GetOrAdd(name, Resolve);

    static Action<UIManager>? Resolve(string name)
    {
        var method = typeof(UIManager).GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method != null && method.ReturnType == typeof(void)) return method.CreateDelegate<Action<UIManager>>();
        Log.Error($"UIManagerCall: UIManager has no operation \"{name}\".");
        return null;
    }
}
