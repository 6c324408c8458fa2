namespace Lanesplit.Platform.Animation;

/// <summary>A value of one transform channel at a time (seconds into the clip).</summary>
public readonly record struct Keyframe<T>(float time, T value) where T : struct;
