using Lanesplit.Game.Core;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Controls;

/// <summary>
/// Multi-touch steering for the schemes that need several fingers at once ("Touch" with "Manual"
/// acceleration, and "Analog"): a finger that goes down or moves on the "LeftSide" or "RightSide" zone
/// steers that way; one on any other zone, or no finger at all, eases the steering back to straight.
/// </summary>
public sealed class ButtonHandler : Behaviour
{
    /// <summary>The camera of the on-screen controls.</summary>
    public UICamera? uiCam;
    /// <summary>The zone hit by the last touch.</summary>
    public UIWidget? hit;
    /// <summary>The last touch's position on the canvas.</summary>
    public System.Numerics.Vector2 ray;

    GameManager game = null!;
    UIRoot? canvas;

    protected override void Awake() => game = GameManager.Instance!;

    protected override void Start() => canvas = uiCam?.GetComponent<UIRoot>();

    protected override void Update()
    {
        var input = InputManager.instance;
        if (input == null || canvas == null || !IsMultiTouchScheme()) return;
        var touches = engine.input.Touches;
        if (touches.Count == 0) input.RampButtonInputs(this, 0f);
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.phase is TouchPhase.Began or TouchPhase.Moved) Steer(input, touch);
        }
    }

    // "Tilt" steers by itself, and "Touch" with "Auto" through the ride screen's steering buttons.
    bool IsMultiTouchScheme() => game.currentSteering == 2 || (game.currentSteering == 1 && game.currentAcceleration == 1);

    void Steer(InputManager input, Touch touch)
    {
        ray = canvas!.ScreenToCanvas(touch.position);
        hit = canvas.HitTest(ray);
        if (hit == null) return;
        if (hit.node.CompareTag("LeftSide")) input.RampButtonInputs(this, -1f);
        else if (hit.node.CompareTag("RightSide")) input.RampButtonInputs(this, 1f);
        else input.RampButtonInputs(this, 0f);
    }
}
