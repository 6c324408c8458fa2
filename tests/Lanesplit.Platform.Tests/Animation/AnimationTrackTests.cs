/*
 * Samples tracks directly, without an engine or a player, and checks that malformed clips are
 * refused. Adding keys to a clip builds a track, and the tests take the first one and call Sample
 * with a time in clip seconds.
 */
using System.Numerics;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Core;

namespace Lanesplit.Platform.Tests.Animation;

public class AnimationTrackTests
{
    /// <summary>
    /// The keys run from 1 to 3.5 in a four-second clip, leaving time on both sides to test the
    /// held values. Their uneven spacing shows that each pair blends over its own span: at 2.75 the
    /// height is 20 + 0.75 * 20 = 35.
    /// </summary>
    static readonly AnimationTrack<Vector3> climb = new AnimationClip("Climb", 4f)
        .Position("Arm", new(1f, new Vector3(0, 10, 0)), new(2f, new Vector3(0, 20, 0)), new(3f, new Vector3(0, 40, 0)), new(3.5f, new Vector3(0, 0, 0)))
        .positionTracks[0];

    [Theory]
    // time → height: held before the first key and after the last, straight lines between keys
    [InlineData(0f, 10f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 15f)]
    [InlineData(2f, 20f)]
    [InlineData(2.75f, 35f)]
    [InlineData(3.25f, 20f)]
    [InlineData(3.5f, 0f)]
    [InlineData(9f, 0f)]
    public void Positions_BlendLinearlyBetweenKeys_AndHoldOutsideThem(float time, float height) =>
        Assert.Equal(height, climb.Sample(time).Y, 4);

    [Fact]
    public void Rotations_turn_steadily_between_keys()
    {
        var track = new AnimationClip("Turn", 1f).Rotation("Arm", new(0f, Quaternion.Identity), new(1f, MathEx.Euler(0, 90, 0))).rotationTracks[0];
        Assert.Equal(45f, MathEx.ToEuler(track.Sample(0.5f)).Y, 2);
        Assert.Equal(22.5f, MathEx.ToEuler(track.Sample(0.25f)).Y, 2);
    }

    [Fact]
    public void Scales_blend_like_positions()
    {
        var track = new AnimationClip("Grow", 1f).Scale("Arm", new(0f, Vector3.One), new(1f, new Vector3(3f))).scaleTracks[0];
        Assert.Equal(new Vector3(2f), track.Sample(0.5f));
    }

    /// <summary>
    /// Building is wrapped in a delegate so that the exception arises inside the test, not while
    /// the data is listed.
    /// </summary>
    public static TheoryData<string, Action> BadClips => new()
    {
        { "no keys", () => new AnimationClip("A", 1f).Position("Arm") },
        { "keys out of order", () => new AnimationClip("A", 1f).Position("Arm", new(0.5f, Vector3.Zero), new(0.2f, Vector3.One)) },
        { "two keys at one time", () => new AnimationClip("A", 1f).Rotation("Arm", new(0.5f, Quaternion.Identity), new(0.5f, Quaternion.Identity)) },
        { "zero length", () => new AnimationClip("A", 0f) },
        { "endless length", () => new AnimationClip("A", float.PositiveInfinity) },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void Malformed_clips_are_refused_when_built(string what, Action build)
    {
        var error = Record.Exception(build);
        // Subclasses of ArgumentException pass too; the label only names the failing case.
        Assert.True(error is ArgumentException, $"{what}: {error?.GetType().Name ?? "no error"}");
    }
}
