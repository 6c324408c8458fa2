using System.Numerics;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Content.Animations;

/// <summary>
/// Keys a rider clip the way its poses are thought of: parts by name, turns in degrees away from the
/// riding pose (x pitches forward, y turns right, z rolls left), and shifts of the hips from the seat.
/// </summary>
internal sealed class RiderClipBuilder
{
    readonly RiderModel rider;
    readonly Vector3 seat;

    public AnimationClip clip { get; }

    /// <summary>How far forward the torso leans in the riding pose; a turn of minus this sits the rider up straight.</summary>
    public float lean { get; }

    /// <summary>The shift of the hips that lays them on the road (the rider's origin is on the ground).</summary>
    public float toGround => -seat.Y;

    public RiderClipBuilder(RiderModel rider, string name, float length, WrapMode wrapMode)
    {
        this.rider = rider;
        seat = rider.Part(RiderModel.HIPS).LocalPivot;
        var neck = rider.Part(RiderModel.HEAD).LocalPivot;
        lean = MathF.Atan2(neck.Z, neck.Y) * MathEx.Rad2Deg;
        clip = new AnimationClip(name, length, wrapMode);
    }

    public RiderClipBuilder Turn(string part, params (float time, float x, float y, float z)[] keys)
    {
        var frames = new Keyframe<Quaternion>[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new(keys[i].time, MathEx.Euler(keys[i].x, keys[i].y, keys[i].z));
        clip.Rotation(rider.Part(part).Path, frames);
        return this;
    }

    /// <summary>The same turns on a right part and, mirrored, on its left twin.</summary>
    public RiderClipBuilder TurnPair(string right, string left, params (float time, float x, float y, float z)[] keys)
    {
        var mirrored = new (float time, float x, float y, float z)[keys.Length];
        for (int i = 0; i < keys.Length; i++) mirrored[i] = (keys[i].time, keys[i].x, -keys[i].y, -keys[i].z);
        return Turn(right, keys).Turn(left, mirrored);
    }

    public RiderClipBuilder ShiftHips(params (float time, float x, float y, float z)[] keys)
    {
        var frames = new Keyframe<Vector3>[keys.Length];
        for (int i = 0; i < keys.Length; i++) frames[i] = new(keys[i].time, seat + new Vector3(keys[i].x, keys[i].y, keys[i].z));
        clip.Position(rider.Part(RiderModel.HIPS).Path, frames);
        return this;
    }
}
