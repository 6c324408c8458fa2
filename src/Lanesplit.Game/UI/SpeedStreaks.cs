using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Streaks of wind at the left and right edges of the picture from 150 km/h on: the faster the ride,
/// the brighter they are (up to what the comfort setting allows) and the faster they rush outwards. Nothing shows below that speed or after a crash.
/// </summary>
public sealed class SpeedStreaks : Behaviour
{
    /// <summary>The streak sprites; those with x below 0 rush left, the others right.</summary>
    public UISprite[] streaks = [];

    public const float FROM_KMH = 150f;
    const float FULL_KMH = 330f;
    /// <summary>Canvas x where a streak starts and where it wraps back, measured out from the centre.</summary>
    public const float INNER_X = 330f, OUTER_X = 700f;
    const float RUSH = 2600f;
    const byte MAX_ALPHA = 150;

    protected override void Update()
    {
        float strength = Strength();
        float dt = Time.deltaTime;
        for (int i = 0; i < streaks.Length; i++)
        {
            var streak = streaks[i];
            var p = streak.node.localPosition;
            float outward = MathF.Sign(p.X);
            float x = MathF.Abs(p.X) + RUSH * strength * dt * (0.7f + 0.1f * (i % 5));
            if (x > OUTER_X) x = INNER_X + (x - OUTER_X);
            streak.node.localPosition = new Vector3(outward * x, p.Y, p.Z);
            float fadeIn = Math.Clamp((x - INNER_X) / 120f, 0f, 1f);
            streak.color = streak.color.WithAlpha((byte)(MAX_ALPHA * strength * fadeIn * ComfortSettings.speedStreaks));
        }
    }

    static float Strength()
    {
        var car = PlayerCar.instance;
        if (car == null || PlayerCarController.instance?.enabled != true) return 0f;
        return Math.Clamp((car.forwardSpeed * 100f - FROM_KMH) / (FULL_KMH - FROM_KMH), 0f, 1f);
    }
}
