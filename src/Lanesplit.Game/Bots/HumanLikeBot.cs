using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Traffic;
using Lanesplit.Platform;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Physics;

namespace Lanesplit.Game.Bots;

/// <summary>
/// Rides as a newcomer at the keyboard does: sees the traffic up to 120 units ahead (about what the screen
/// shows), acts on what it saw a quarter of a second before, and steers only with the arrow keys, a tap to
/// nudge and a hold to move over, through the keys' own easing. It keeps to the most open of the lanes and
/// the lines between them, and above 100 km/h moves in beside the next vehicle ahead to pass it close.
/// </summary>
public sealed class HumanLikeBot : RiderBot
{
    const float SIGHT = 120f;
    const float REACTION_SECONDS = 0.25f;
    const float CLOSE_PASS_KMH = 100f;
    const float BIKE_HALF_WIDTH = 0.31f;
    /// <summary>The room it aims to leave when passing close: a little wider than a bot's, as a hand would.</summary>
    const float PASSING_ROOM = 0.3f;
    /// <summary>How far ahead it picks the vehicle to pass close.</summary>
    const float PASS_LOOK = 40f;
    /// <summary>Room it wants beside a vehicle when it only keeps clear of it.</summary>
    const float CLEAR_ROOM = 0.25f;
    /// <summary>Off the line by more than this, it holds the key; by more than the tap's, it taps.</summary>
    const float HOLD_BEYOND = 0.45f, TAP_BEYOND = 0.12f;
    /// <summary>A finger taps no faster than this.</summary>
    const float TAP_EVERY = 0.15f;
    /// <summary>Clear road a line must offer over the current one before it moves there.</summary>
    const float SWITCH_GAIN = 12f;
    /// <summary>Each unit sideways counts as this much less clear road (nearer lines are easier).</summary>
    const float SIDEWAYS_COST = 4f;
    static readonly float[] Lines = [-6f, -4f, -2f, 0f, 2f, 4f, 6f];

    readonly Queue<(float time, float line)> seen = new();
    float line = float.NaN;
    float acted = float.NaN;
    float lastTap = float.NegativeInfinity;

    public override float? Tilt(Vector3 bike, IReadOnlyList<OtherCarMovement> traffic) => null;

    public override void Steer(InputState input, Vector3 bike, IReadOnlyList<OtherCarMovement> traffic)
    {
        float now = Time.time;
        float kmh = (PlayerCar.instance?.forwardSpeed ?? 0f) * 100f;
        seen.Enqueue((now, Aim(bike, traffic, kmh)));
        while (seen.Count > 1 && seen.Peek().time <= now - REACTION_SECONDS) acted = seen.Dequeue().line;
        if (float.IsNaN(acted)) return;
        Press(input, acted - bike.X, now);
    }

    void Press(InputState input, float error, float now)
    {
        var bindings = RideBindingStore.current;
        var key = bindings[error > 0f ? RideAction.SteerRight : RideAction.SteerLeft, 0];
        var other = bindings[error > 0f ? RideAction.SteerLeft : RideAction.SteerRight, 0];
        input.SetKey(other, false);
        float off = MathF.Abs(error);
        input.SetKey(key, off > HOLD_BEYOND);
        if (off <= HOLD_BEYOND && off > TAP_BEYOND && now - lastTap >= TAP_EVERY)
        {
            input.TapKey(key);
            lastTap = now;
        }
    }

    /// <summary>The line it wants now: the most open one, drawn in beside the next vehicle when fast enough.</summary>
    float Aim(Vector3 bike, IReadOnlyList<OtherCarMovement> traffic, float kmh)
    {
        if (float.IsNaN(line)) line = Nearest(bike.X);
        float best = Score(line, bike, traffic) + SWITCH_GAIN;
        foreach (var x in Lines)
        {
            float score = Score(x, bike, traffic);
            if (score > best) (line, best) = (x, score);
        }
        return kmh > CLOSE_PASS_KMH ? PassingLine(line, bike, traffic) : line;
    }

    float Score(float x, Vector3 bike, IReadOnlyList<OtherCarMovement> traffic) =>
        ClearAhead(x, bike, traffic) - SIDEWAYS_COST * MathF.Abs(x - bike.X);

    /// <summary>How far the road is clear along a line, up to what it can see.</summary>
    static float ClearAhead(float x, Vector3 bike, IReadOnlyList<OtherCarMovement> traffic)
    {
        float clear = SIGHT;
        for (int i = 0; i < traffic.Count; i++)
        {
            if (!Visible(traffic[i], bike, out var p, out var size)) continue;
            if (MathF.Abs(p.X - x) >= size.X * 0.5f + BIKE_HALF_WIDTH + CLEAR_ROOM) continue;
            clear = MathF.Min(clear, MathF.Max(0f, p.Z - size.Z * 0.5f - bike.Z));
        }
        return clear;
    }

    /// <summary>Beside the nearest vehicle ahead next to the line, so as to pass it close; the line itself when there is none.</summary>
    static float PassingLine(float x, Vector3 bike, IReadOnlyList<OtherCarMovement> traffic)
    {
        float nearest = PASS_LOOK, target = x;
        for (int i = 0; i < traffic.Count; i++)
        {
            if (!Visible(traffic[i], bike, out var p, out var size)) continue;
            float ahead = p.Z - size.Z * 0.5f - bike.Z;
            float side = p.X - x;
            if (ahead > nearest || ahead < 0f || MathF.Abs(side) > 2.5f || MathF.Abs(side) < 1f) continue;
            nearest = ahead;
            target = p.X - MathF.Sign(side) * (size.X * 0.5f + BIKE_HALF_WIDTH + PASSING_ROOM);
        }
        return target;
    }

    static bool Visible(OtherCarMovement car, Vector3 bike, out Vector3 position, out Vector3 size)
    {
        position = car.node.position;
        size = car.node.GetComponent<BoxCollider>()?.size ?? Vector3.Zero;
        float ahead = position.Z - bike.Z;
        return car.node.activeInHierarchy && ahead > -size.Z && ahead < SIGHT;
    }

    static float Nearest(float x)
    {
        float best = Lines[0];
        foreach (var l in Lines)
            if (MathF.Abs(l - x) < MathF.Abs(best - x)) best = l;
        return best;
    }
}
