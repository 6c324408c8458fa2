/*
 * Records a ride entered with the game-over screen's Restart button, then plays the file back and
 * expects no mismatch. The first ride only serves to reach that button; RideDriver tilts through
 * the second until the recorder stops or 1800 frames have passed. The session is disposed before
 * the replay is read and played.
 */
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Game.Tests.Rides;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>A ride entered by "Restart" comes on behind the fade, and its replay enters the same way.</summary>
public class RestartedRideReplayTests
{
    [Fact]
    public void A_restarted_ride_replays_to_its_recorded_result()
    {
        string folder = Directory.CreateTempSubdirectory("lanesplit-restart-").FullName;
        try
        {
            string path;
            using (var s = new RideSession(seed: 4))
            {
                s.Ride(1, RideModes.ENDLESS_ONE_WAY);
                s.StepUntilShown(s.ui.panelGameOver, 60f, "the game-over screen");
                s.Click(GameOverScreenBuilder.RESTART_BUTTON);
                s.StepUntil(() => RideRecorder.isRecording, 5f, "the restarted ride's recording");
                var driver = new RideDriver(s, Driving.Tilt);
                for (int frame = 0; frame < 1800 && RideRecorder.isRecording; frame++)
                {
                    driver.Drive(frame);
                    s.game.Step();
                }
                // The loop can stop at its frame limit with the recording still open, so it is
                // finished before the file is copied.
                RideRecorder.Finish();
                path = Path.Combine(folder, "restarted" + ReplayFormat.EXTENSION);
                File.Copy(RideRecorder.lastPath!, path);
            }
            var replay = ReplayReader.Read(path);
            Assert.Equal(RideEntryKind.Restart, replay.header.entry);
            var (mismatch, _) = RecordedRide.Play(replay);
            Assert.Null(mismatch);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
