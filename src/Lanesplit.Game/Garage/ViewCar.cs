using System.Collections;
using System.Numerics;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.Garage;

/// <summary>
/// Drag to look at the bike: on the garage's camera pivot, a drag that starts on the bike (not on a
/// button) turns the bike with the horizontal motion and swings the camera up or down with the vertical
/// one, between 5 and 45 degrees from above (pulling down looks from higher); let go and the turn
/// coasts to a stop.
/// </summary>
public sealed class ViewCar : Behaviour
{
    /// <summary>The model that turns: the bike on show.</summary>
    public SceneNode? childCar;
    public Camera? uiCam;
    /// <summary>The menus, so a drag that starts on a button is the button's.</summary>
    public UIRoot? menus;
    public float speed;
    public float targetXRotation;
    public float targetYRotation;
    public float xRotation;
    public bool canRotate;
    public bool canMove;

    /// <summary>The tag of the box a bike is grabbed by.</summary>
    public const string GRAB_TAG = "Car";
    const float MIN_PITCH = 315f;
    const float MAX_PITCH = 355f;
    const float GRAB_SPEED = 1.5f;
    const float MOVE_THRESHOLD = 0.1f;
    /// <summary>Degrees per window pixel of pointer motion.</summary>
    const float DEGREES_PER_PIXEL = 0.35f;

    int finger = -1;
    Vector2 lastPixel;
    Routine? coast;

    protected override void Start()
    {
        canRotate = true;
        StartRoutine(IdleTurn());
    }

    IEnumerator IdleTurn()
    {
        while (canRotate)
        {
            childCar?.Rotate(new Vector3(0f, 2f * Time.deltaTime, 0f));
            yield return null;
        }
    }

    protected override void Update()
    {
        ClampPitch();
        var touches = engine.input.Touches;
        for (int i = 0; i < touches.Count; i++) Follow(touches[i]);
    }

    void ClampPitch()
    {
        var euler = node.localEulerAngles;
        xRotation = Math.Clamp(euler.X, MIN_PITCH, MAX_PITCH);
        if (xRotation != euler.X) node.localEulerAngles = new Vector3(xRotation, euler.Y, euler.Z);
    }

    void Follow(Touch touch)
    {
        if (touch.phase == TouchPhase.Began && finger < 0 && IsOnBike(touch.position))
        {
            finger = touch.fingerId;
            lastPixel = touch.position;
            canRotate = false; // the idle turn ends for good
            if (coast != null) StopRoutine(coast);
            speed = GRAB_SPEED;
            return;
        }
        if (touch.fingerId != finger) return;
        if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            finger = -1;
            coast = StartRoutine(Coast());
            return;
        }
        var motion = (touch.position - lastPixel) * DEGREES_PER_PIXEL;
        lastPixel = touch.position;
        float up = -motion.Y; // window pixels grow downwards
        canMove = MathF.Abs(motion.X) > MOVE_THRESHOLD || MathF.Abs(up) > MOVE_THRESHOLD;
        if (!canMove) return;
        Turn(up, motion.X, speed);
        targetXRotation = up;
        targetYRotation = motion.X;
    }

    void Turn(float vertical, float horizontal, float rate)
    {
        if ((xRotation >= MIN_PITCH + 1f && vertical < 0f) || (xRotation <= MAX_PITCH - 1f && vertical > 0f))
            node.Rotate(new Vector3(vertical * rate, 0f, 0f));
        childCar?.Rotate(new Vector3(0f, -horizontal * rate, 0f));
    }

    IEnumerator Coast()
    {
        while (speed > 0f)
        {
            speed -= Time.deltaTime;
            ClampPitch();
            Turn(targetXRotation, targetYRotation, Math.Max(speed, 0f));
            yield return null;
        }
        speed = 0f;
    }

    /// <summary>Whether a press at this pixel lands on the shown bike and on no button or card of the menus.</summary>
    bool IsOnBike(Vector2 pixel)
    {
        if (uiCam == null || childCar == null || !childCar.activeInHierarchy) return false;
        if (menus != null && menus.HitTest(menus.ScreenToCanvas(pixel)) != null) return false;
        var (origin, direction) = uiCam.ScreenPointToRay(pixel);
        return Physics.Raycast(origin, direction, out var hit, 50f) && hit.node.CompareTag(GRAB_TAG) && hit.node.parent == childCar;
    }
}
