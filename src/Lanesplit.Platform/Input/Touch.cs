using System.Numerics;

namespace Lanesplit.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger (or the mouse) this frame, in window pixels with y down.</summary>
public readonly record struct Touch(int fingerId, TouchPhase phase, Vector2 position);
