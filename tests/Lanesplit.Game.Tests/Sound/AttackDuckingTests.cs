/*
 * Checks how an attack sound dips the ride music and then lets it partly recover, by stepping a
 * headless game through time and reading source volumes. The constructor loads ride scene 2 and
 * starts its music, so inGamePlayMusic2 is the source that ducks. xUnit builds a new instance for
 * each case, which gives each one its own game and settings. With the slider at its first-run
 * value of 1 the ride level is 0.6, and the fixed volumes expected here follow from that.
 */
using Lanesplit.Game.Sound;
using Lanesplit.Platform.Audio;

namespace Lanesplit.Game.Tests.Sound;

public class AttackDuckingTests : SoundFixture
{
    public AttackDuckingTests()
    {
        LoadRideScene(2);
        sound.PlayInGamePlayMusic(true);
    }

    public static TheoryData<string> Attacks => ["LegAttack", "ChainAttack"];

    void Attack(string which)
    {
        if (which == "LegAttack") sound.PlayLegAttackSound();
        else sound.PlayChainAttackSound();
    }

    AudioSource SourceOf(string which) => which == "LegAttack" ? sound.LegAttack! : sound.ChainAttack!;

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Half_a_second_after_the_attack_its_sound_plays_and_the_music_dips_half_a_second_later_it_settles_at_half(string which)
    {
        var music = sound.inGamePlayMusic2!;
        float before = music.volume;
        Attack(which);
        // 27 frames, just short of the half-second delay; the 6 frames stepped next carry the ride
        // past it.
        game.StepSeconds(0.45f);
        Assert.False(SourceOf(which).isPlaying);
        Assert.Equal(before, music.volume);
        game.StepSeconds(0.1f);
        Assert.True(SourceOf(which).isPlaying);
        Assert.Equal(0.2f, music.volume, 5);
        game.StepSeconds(0.5f);
        Assert.Equal(0.5f, music.volume, 5);
        game.StepSeconds(3f);
        Assert.Equal(0.5f, music.volume, 5);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void The_music_ducks_to_shares_of_the_players_level_and_never_above_it(float slider)
    {
        options.musicVolume!.value = slider;
        sound.SetMusicVolume();
        var music = sound.inGamePlayMusic2!;
        // Slider 0.5 gives a level of 0.3, so the dip is 0.1 and the settled volume 0.25. Slider 0
        // keeps all of them at zero.
        float level = slider * 0.6f;
        sound.PlayLegAttackSound();
        game.StepSeconds(0.55f);
        Assert.Equal(level / 3f, music.volume, 5);
        game.StepSeconds(0.5f);
        Assert.Equal(level * 5f / 6f, music.volume, 5);
        Assert.True(music.volume <= level);
    }

    [Fact]
    public void Overlapping_attacks_never_lift_the_music_over_the_players_level()
    {
        options.musicVolume!.value = 0.3f;
        sound.SetMusicVolume();
        var music = sound.inGamePlayMusic2!;
        for (int i = 0; i < 6; i++)
        {
            sound.PlayChainAttackSound();
            // Shorter than the half-second delay, so each new attack begins while the one before
            // is still pending or ducking.
            game.StepSeconds(0.3f);
            Assert.True(music.volume <= 0.3f * 0.6f + 1e-6f, $"music at {music.volume}");
        }
    }

    [Fact]
    public void Moving_the_music_slider_afterwards_sets_the_ride_music_back_to_its_share()
    {
        sound.PlayLegAttackSound();
        game.StepSeconds(1.1f);
        options.musicVolume!.value = 0.5f;
        sound.SetMusicVolume();
        Assert.Equal(0.3f, sound.inGamePlayMusic2!.volume, 5);
    }

    [Fact]
    public void With_sound_off_nothing_happens()
    {
        var music = sound.inGamePlayMusic2!;
        float before = music.volume;
        sound.canPlaySound = false;
        sound.PlayChainAttackSound();
        game.StepSeconds(1.1f);
        Assert.False(sound.ChainAttack!.isPlaying);
        Assert.Equal(before, music.volume);
    }
}
