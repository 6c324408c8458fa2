using Lanesplit.Platform.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Cameras;

/// <summary>
/// A developer's switch: releasing F turns the lamp tinting of the listed objects off and on, and a
/// text says which the next press does. The key works only in a development build; no scene of the
/// shipped game holds one.
/// </summary>
public sealed class Disable : Behaviour
{
    public const string TO_DISABLE = "Press F To Disable Light Probing";
    public const string TO_ENABLE = "Press F To Enable Light Probing";

    /// <summary>Nodes that carry a <see cref="DiffuseLighting"/>.</summary>
    public List<SceneNode> Objects = [];
    public bool disabled;
    public bool dd;
    public UILabel? Disa;

    protected override void Start() => Show(TO_DISABLE);

    protected override void Update()
    {
        if (Device.isDevelopmentBuild && engine.input.GetKeyUp(Key.F))
        {
            foreach (var lit in Objects)
                if (lit.GetComponent<DiffuseLighting>() is { } lighting) lighting.Enabled = disabled;
            dd = !disabled;
        }
        disabled = dd;
        Show(dd ? TO_ENABLE : TO_DISABLE);
    }

    void Show(string text)
    {
        if (Disa != null) Disa.text = text;
    }
}
