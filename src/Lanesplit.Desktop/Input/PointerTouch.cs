using System.Numerics;
using Lanesplit.Platform.Input;

namespace Lanesplit.Desktop.Input;

/// <summary>
/// Turns a pointer (the mouse, or a touch screen, which the desktop reports as the mouse) into finger 0:
/// began on press, moved or stationary while held, ended on release, cancelled when the window loses
/// the focus with the button down.
/// </summary>
sealed class PointerTouch
{
    public const int FINGER_ID = 0;

    bool wasDown;
    Vector2 lastPosition;

    /// <summary>This frame's touch, or null when the pointer is up and was up.</summary>
    public Touch? Next(bool isDown, Vector2 position)
    {
        TouchPhase phase;
        if (isDown && !wasDown) phase = TouchPhase.Began;
        else if (isDown) phase = position == lastPosition ? TouchPhase.Stationary : TouchPhase.Moved;
        else if (wasDown) phase = TouchPhase.Ended;
        else return null;
        wasDown = isDown;
        lastPosition = position;
        return new Touch(FINGER_ID, phase, position);
    }

    /// <summary>Ends a held touch without a release (focus lost); null when nothing was held.</summary>
    public Touch? Cancel()
    {
        if (!wasDown) return null;
        wasDown = false;
        return new Touch(FINGER_ID, TouchPhase.Canceled, lastPosition);
    }
}
