/*
 * Checks the rider's clips both as data and as fitted to the built bikes. One test instantiates
 * each bike template in a headless game and looks at its animation player; the others sample the
 * clips that RiderClips.For makes for each rider model, with no scene running. Together they hold
 * the rules that let clips play in any order: tracks name real parts, and riding clips meet in a
 * shared pose.
 */
using System.Numerics;
using Lanesplit.Game.Combat;
using Lanesplit.Game.Content.Animations;
using Lanesplit.Game.Content.Models.Bikes;
using Lanesplit.Game.Content.Models.Rider;
using Lanesplit.Game.Content.Templates;
using Lanesplit.Game.Tests.Support;
using Lanesplit.Platform.Animation;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Content.Animations;

public class RiderClipsTests
{
    /// <summary>
    /// The names looked up on each bike's player; a new clip is covered by that lookup only once it
    /// is listed here.
    /// </summary>
    static readonly string[] ClipsTheRiderNeeds =
    [
        RiderClips.IDLE, RiderClips.SIT_ON_BIKE, RiderClips.STUNT_IDLE, RiderClips.STUNT_STAND_ON_BIKE,
        RiderClips.STUNT_BIKE_UP, RiderClips.HAND_ATTACK, RiderClips.LEG_ATTACK, RiderClips.CHAIN_ATTACK, RiderClips.DIE,
    ];

    static IEnumerable<RiderModel> Riders() => PlayerVehicles.Bikes.Select(b => b.Rider!);

    [Fact]
    public void Every_bikes_rider_has_a_player_with_every_clip_held_by_its_anim_controller_swaying_while_idle()
    {
        using var game = new HeadlessGame();
        for (int i = 0; i < BikeTemplates.BikeCount; i++)
        {
            var bike = Behaviour.Instantiate(BikeTemplates.BuildBike(i));
            var controller = bike.GetComponentInChildren<AnimController>()!;
            var player = controller.animationPlayer!;
            // The player must sit on the controller's own node, not merely somewhere below the
            // bike.
            Assert.Same(controller.node, player.node);
            Assert.All(ClipsTheRiderNeeds, name => Assert.NotNull(player.GetClip(name)));
            Assert.Equal(RiderClips.IDLE, player.defaultClip);
        }
        // Read after all bikes are built, so a warning from any one of them that mentions
        // AnimationPlayer fails the test.
        Assert.False(Log.Contains(LogLevel.Warning, "AnimationPlayer"));
    }

    [Fact]
    public void Every_track_animates_a_part_of_the_rider()
    {
        foreach (var rider in Riders())
        {
            // Tracks find their part by path, so a renamed or moved part would leave its track
            // with nothing to turn. The set holds this rider's own paths.
            var paths = rider.Parts.Select(p => p.Path).ToHashSet();
            foreach (var clip in RiderClips.For(rider))
            {
                var tracks = clip.positionTracks.Select(t => t.path).Concat(clip.rotationTracks.Select(t => t.path));
                Assert.All(tracks, path => Assert.Contains(path, paths));
                Assert.Empty(clip.scaleTracks);
            }
        }
    }

    [Fact]
    public void All_clips_but_die_end_in_the_riding_pose_and_all_but_the_mount_start_in_it_so_they_follow_one_another_without_a_jump()
    {
        foreach (var rider in Riders())
        {
            // The hips' rest pivot is the seat, and every position track is compared with it.
            // Rotations are compared with identity, which is the riding pose.
            var seat = rider.Part(RiderModel.HIPS).LocalPivot;
            foreach (var clip in RiderClips.For(rider).Where(c => c.name != RiderClips.DIE))
            {
                bool mount = clip.name == RiderClips.SIT_ON_BIKE;
                foreach (var track in clip.rotationTracks)
                {
                    // The mount is let off at its start only, as it begins away from the seat; its
                    // end must still meet the pose.
                    if (!mount) AssertStill(track.Sample(0f), $"{clip.name} {track.path} at the start");
                    AssertStill(track.Sample(clip.length), $"{clip.name} {track.path} at the end");
                }
                foreach (var track in clip.positionTracks)
                {
                    if (!mount) Assert.True(Vector3.Distance(seat, track.Sample(0f)) < 1e-4f, $"{clip.name} starts off the seat");
                    Assert.True(Vector3.Distance(seat, track.Sample(clip.length)) < 1e-4f, $"{clip.name} ends off the seat");
                }
            }
        }
    }

    [Fact]
    public void Die_throws_the_rider_onto_the_road_ahead_of_the_bike_and_holds_there()
    {
        foreach (var rider in Riders())
        {
            var die = RiderClips.For(rider).Single(c => c.name == RiderClips.DIE);
            // ClampForever holds the last frame, so the rider stays where the clip lands him.
            Assert.Equal(WrapMode.ClampForever, die.wrapMode);
            Assert.InRange(die.length, 1f, 1.5f);
            var hips = die.positionTracks.Single(t => t.path == RiderModel.HIPS);
            var landed = hips.Sample(die.length);
            Assert.InRange(landed.Y, 0.05f, 0.3f);
            Assert.True(landed.Z > rider.Part(RiderModel.HIPS).LocalPivot.Z + 2f, "lands ahead of the bike");
            // Samples the height every 0.1 s from 0 to 1.3 s and keeps the top; the clip's end
            // alone would show only the landing.
            float highest = Enumerable.Range(0, 14).Max(i => hips.Sample(i * 0.1f).Y);
            Assert.True(highest > rider.Part(RiderModel.HIPS).LocalPivot.Y + 0.3f, "thrown up over the bars");
        }
    }

    /// <summary>
    /// A quaternion and its negative are the same turn, hence the absolute value. A dot product
    /// above 0.99999 allows about half a degree.
    /// </summary>
    static void AssertStill(Quaternion turn, string what) =>
        Assert.True(MathF.Abs(Quaternion.Dot(turn, Quaternion.Identity)) > 0.99999f, what);
}
