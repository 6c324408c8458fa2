namespace Lanesplit.Platform.Animation;

/// <summary>What a clip does once its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Leaves its last pose and stops playing.</summary>
    Once,
    /// <summary>Starts over from the beginning.</summary>
    Loop,
    /// <summary>Holds its last pose and counts as playing until another clip or a stop.</summary>
    ClampForever,
}
