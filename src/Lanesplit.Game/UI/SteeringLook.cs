using System.Numerics;
using Lanesplit.Game.Controls;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// The pressed look of the steering zones, which are read from the raw touches and so have no button
/// of their own: the zone the steering points to lights up, and the analog pad's knob leans that way.
/// </summary>
public sealed class SteeringLook : Behaviour
{
    public UISprite? leftFace;
    public UISprite? rightFace;
    public SceneNode? knob;
    /// <summary>How far the knob leans at full steering, in canvas points.</summary>
    public float knobTravel;
    public Color32 restColor;
    public Color32 pressedColor;

    float shown = float.NaN;

    protected override void Update()
    {
        float target = InputManager.instance?.buttonAcceleration ?? 0f;
        if (target == shown) return;
        shown = target;
        if (leftFace != null) leftFace.color = target < -0.5f ? pressedColor : restColor;
        if (rightFace != null) rightFace.color = target > 0.5f ? pressedColor : restColor;
        if (knob != null) knob.localPosition = new Vector3(target * knobTravel, 0f, 0f);
    }
}
