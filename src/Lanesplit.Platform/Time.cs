using Lanesplit.Platform.Core;
namespace Lanesplit.Platform;

/// <summary>Frame time as the game reads it. Written only by the engine's frame step (and a replay resuming its clock).</summary>
public static class Time
{
    public const float fixedDeltaTime = 0.02f;
    /// <summary>A stall longer than this is not replayed, so a hiccup does not teleport the ride.</summary>
    public const float MAX_REAL_DELTA = 0.1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float smoothDeltaTime { get; private set; }
    /// <summary>Scaled seconds since boot.</summary>
    public static float time { get; private set; }
    public static float unscaledTime { get; private set; }
    public static int frameCount { get; private set; }
    public static float timeScale { get; set; } = 1f;

    static Time() => StaticResets.Register(Reset);

    static void Reset()
    {
        deltaTime = unscaledDeltaTime = smoothDeltaTime = time = unscaledTime = 0f;
        frameCount = 0;
        timeScale = 1f;
    }

    /// <summary>A replay continues the clock of the frame it was recorded from (same delta this frame).</summary>
    public static void Resume(float scaledTime, float unscaled, int frames, float smoothDelta)
    {
        time = scaledTime;
        unscaledTime = unscaled;
        frameCount = frames;
        smoothDeltaTime = smoothDelta;
    }

    internal static void Advance(float realDelta)
    {
        float real = Math.Clamp(realDelta, 0f, MAX_REAL_DELTA);
        unscaledDeltaTime = real;
        deltaTime = real * Math.Max(0f, timeScale);
        smoothDeltaTime = frameCount == 0 ? deltaTime : smoothDeltaTime + (deltaTime - smoothDeltaTime) * 0.2f;
        time += deltaTime;
        unscaledTime += real;
        frameCount++;
    }
}
