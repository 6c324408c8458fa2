using System.Collections;
using System.Numerics;
using Lanesplit.Game.Cameras;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Bike;

/// <summary>
/// What a crash looks like on the bike: sparks and a flash where it hit, a shake of the camera, and the
/// model going down on its side and sliding on a little. Only the model moves; the bike's node stays
/// where the crash stopped it.
/// </summary>
public sealed class CrashEffects : Behaviour
{
    /// <summary>The visible model under the bike's node: it falls and slides.</summary>
    public SceneNode? body;
    public ParticleEmitter? sparks;
    /// <summary>The blob shadow: the model lying on the road casts none.</summary>
    public SceneNode? shadow;
    public Light? flash;

    const int SPARKS = 48;
    const float FLASH_SECONDS = 0.18f;
    const float FLASH_INTENSITY = 6f;
    const float FALL_SECONDS = 0.45f;
    const float SLIDE_SECONDS = 0.9f;
    const float LIE_ROLL = 78f;
    const float SHAKE = 0.35f;
    const float SHAKE_SECONDS = 0.5f;

    /// <summary>The crash at <paramref name="point"/>; <paramref name="side"/> is the side the bike falls to (−1 left, +1 right).</summary>
    public void Play(Vector3 point, float side, float unitsPerSecond)
    {
        if (sparks != null)
        {
            sparks.node.position = point;
            sparks.Emit(SPARKS);
        }
        CameraShake.instance?.Kick(SHAKE, SHAKE_SECONDS);
        if (flash != null) StartRoutine(Flash(point));
        if (body != null) StartRoutine(FallAndSlide(body, side, Math.Min(unitsPerSecond * 0.06f, 3f)));
        shadow?.SetActive(false);
    }

    IEnumerator Flash(Vector3 point)
    {
        var lamp = flash!;
        lamp.node.position = point;
        lamp.node.SetActive(true);
        for (float t = 0f; t < FLASH_SECONDS; t += Time.deltaTime)
        {
            lamp.intensity = ComfortSettings.Flash(FLASH_INTENSITY * (1f - t / FLASH_SECONDS));
            yield return null;
        }
        lamp.node.SetActive(false);
    }

    // Down on its side quickly, then a slide that slows to a stop.
    static IEnumerator FallAndSlide(SceneNode model, float side, float slide)
    {
        var start = model.localPosition;
        var pose = model.localRotation;
        var lying = MathEx.Euler(0f, -side * 12f, -side * LIE_ROLL);
        for (float t = 0f; t < SLIDE_SECONDS; t += Time.deltaTime)
        {
            float fall = MathEx.Clamp01(t / FALL_SECONDS);
            float along = 1f - (1f - t / SLIDE_SECONDS) * (1f - t / SLIDE_SECONDS);
            model.localRotation = MathEx.Slerp(pose, lying, fall * fall);
            model.localPosition = start + new Vector3(side * 0.25f * fall, 0.1f * fall, slide * along);
            yield return null;
        }
        model.localRotation = lying;
        model.localPosition = start + new Vector3(side * 0.25f, 0.1f, slide);
    }
}
