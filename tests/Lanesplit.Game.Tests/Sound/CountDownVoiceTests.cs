/*
 * Checks that the start voice, played through gameStartSound, is picked once per count-down and
 * runs on undisturbed through the later numbers. CountDown steps a whole count-down on the game
 * clock and returns the clip name seen at each number. The tests judge by those names, by the
 * playback time and by the number of starts.
 */
namespace Lanesplit.Game.Tests.Sound;

public class CountDownVoiceTests : SoundFixture
{
    /// <summary>3, 2, 1 and "Go!", 0.75 s apart, as the in-ride display steps them.</summary>
    List<string> CountDown()
    {
        var clips = new List<string>();
        for (int number = 3; number > 0; number--)
        {
            sound.PlayCountDownStart();
            Assert.True(sound.countDownStart!.isPlaying);
            clips.Add(sound.gameStartSound!.clip!.name);
            game.StepSeconds(0.75f);
        }
        sound.PlayCountDownFinal();
        return clips;
    }

    [Fact]
    public void The_start_voice_is_drawn_once_per_count_down_and_not_restarted_by_the_later_numbers()
    {
        sound.PlayCountDownStart();
        var voice = sound.gameStartSound!;
        float atFirst = voice.time;
        game.StepSeconds(0.75f);
        sound.PlayCountDownStart();
        Assert.True(voice.isPlaying);
        // The two calls are 0.75 s apart, so an undisturbed voice has moved on by about that much,
        // while a restart would put its time back near zero.
        Assert.True(voice.time > atFirst + 0.7f);
    }

    [Fact]
    public void Each_count_down_has_one_voice_a_later_count_down_draws_again()
    {
        var seen = new HashSet<string>();
        for (int ride = 0; ride < 12; ride++)
        {
            var clips = CountDown();
            Assert.Single(clips.Distinct());
            seen.Add(clips[0]);
            game.StepSeconds(3f); // the ride, then the next count-down
        }
        Assert.True(seen.Count > 1, "every count-down drew the same voice");
    }

    [Fact]
    public void A_voice_that_ends_before_the_last_number_is_not_drawn_again()
    {
        int starts = 0;
        for (int number = 3; number > 0; number--)
        {
            // Read before the call, so that a start counts both when the source was silent and
            // when a playing voice jumps back to under 0.05 s.
            bool wasSpeaking = sound.gameStartSound!.isPlaying;
            sound.PlayCountDownStart();
            if (sound.gameStartSound.isPlaying && (!wasSpeaking || sound.gameStartSound.time < 0.05f)) starts++;
            game.StepSeconds(0.75f);
        }
        Assert.Equal(1, starts);
    }
}
