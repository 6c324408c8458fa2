/*
 * Ties clip names to the code that synthesises them, as a list of recipes. An entry holds its
 * render method as a delegate, so building the list makes no audio; samples are computed only when
 * a caller invokes render with a sample rate. The loop flag and category are plain data beside
 * that delegate, and nothing here checks that they suit what the method produces. A change to how
 * a clip ends therefore has to be matched by hand in its entry.
 */
namespace Lanesplit.Game.Content.Sounds;

/// <summary>The table of every clip: name, loop flag, kind (its level), recipe.</summary>
static class SoundRecipes
{
    /// <summary>
    /// Each call builds a new array with new records, so a caller that needs the list repeatedly
    /// should keep the result. The loop flag does not follow from the category: HORN loops while
    /// the otherCarHorn clips play once, though all are Horn. It has to agree with the renderer's
    /// ending: TyreSkid.Render cross-fades its seam and is marked true, while Swooshes.Left ends
    /// through OneShot.Finish and is marked false. Pool indexes start at 0 but clip names at 1, so
    /// otherCarHorn[0] is "otherCarHorn1"; an index past the pool's end throws here, before any
    /// recipe is returned.
    /// </summary>
    public static SoundRecipe[] All() =>
    [
        new(SoundNames.MENU_MUSIC, true, SoundCategory.MenuMusic, MenuMusic.Render),
        new(SoundNames.RIDE_MUSIC_SUBURB, true, SoundCategory.RideMusic, SuburbMusic.Render),
        new(SoundNames.RIDE_MUSIC_DESERT, true, SoundCategory.RideMusic, DesertMusic.Render),
        new(SoundNames.RIDE_MUSIC_SNOWY, true, SoundCategory.RideMusic, SnowyMusic.Render),
        new(SoundNames.RIDE_MUSIC_CITY_NIGHT, true, SoundCategory.RideMusic, NightCityMusic.Render),
        new(SoundNames.BUS, false, SoundCategory.Traffic, EngineSounds.Bus),
        new(SoundNames.TRUCK, false, SoundCategory.Traffic, EngineSounds.Truck),
        new(SoundNames.POLICE, false, SoundCategory.Siren, Sirens.PoliceWail),
        new(SoundNames.SIREN, true, SoundCategory.Siren, Sirens.AmbulanceHiLo),
        new(SoundNames.HORN, true, SoundCategory.Horn, Horns.BikeHornLoop),
        new(SoundNames.TYRE_SKID, true, SoundCategory.Effect, TyreSkid.Render),
        new(SoundNames.CRASH_1, false, SoundCategory.Impact, Crashes.Smash),
        new(SoundNames.CRASH_2, false, SoundCategory.Impact, Crashes.Bump),
        new(SoundNames.GAME_OVER, false, SoundCategory.Impact, GameOverSound.Render),
        new(SoundNames.SWOOSH_LEFT, false, SoundCategory.Effect, Swooshes.Left),
        new(SoundNames.SWOOSH_RIGHT, false, SoundCategory.Effect, Swooshes.Right),
        new(SoundNames.BRAKE, false, SoundCategory.Effect, BrakeSound.Render),
        new(SoundNames.CLICK_PLAY, false, SoundCategory.Click, Clicks.Play),
        new(SoundNames.CLICK_BACK, false, SoundCategory.Click, Clicks.Back),
        new(SoundNames.CLICK_OTHER, false, SoundCategory.Click, Clicks.Other),
        new(SoundNames.COUNT_DOWN_START, false, SoundCategory.Cue, CountDownBeeps.Step),
        new(SoundNames.COUNT_DOWN_FINAL, false, SoundCategory.Cue, CountDownBeeps.Final),
        new(SoundNames.COUNT_DOWN, false, SoundCategory.Cue, CountDownBeeps.Sequence),
        new(SoundNames.GameStartSoundClip[0], false, SoundCategory.Cue, StartVoices.GetReady),
        new(SoundNames.GameStartSoundClip[1], false, SoundCategory.Cue, StartVoices.LetsRide),
        new(SoundNames.GameStartSoundClip[2], false, SoundCategory.Cue, StartVoices.HereWeGo),
        new(SoundNames.otherCarHorn[0], false, SoundCategory.Horn, Horns.SaloonHonk),
        new(SoundNames.otherCarHorn[1], false, SoundCategory.Horn, Horns.SmallCarBeepBeep),
        new(SoundNames.otherCarHorn[2], false, SoundCategory.Horn, Horns.TruckAirHorn),
        new(SoundNames.otherCarHorn[3], false, SoundCategory.Horn, Horns.ImpatientHonk),
        new(SoundNames.CHAIN_ATTACK, false, SoundCategory.Effect, AttackSounds.Chain),
        new(SoundNames.LEG_ATTACK, false, SoundCategory.Effect, AttackSounds.Kick),
        new(SoundNames.OverTakingSoundClip[0], false, SoundCategory.Reward, OvertakeSounds.BellPair),
        new(SoundNames.OverTakingSoundClip[1], false, SoundCategory.Reward, OvertakeSounds.Arpeggio),
        new(SoundNames.OverTakingSoundClip[2], false, SoundCategory.Reward, OvertakeSounds.Zip),
        new(SoundNames.OverTakingSoundClip[3], false, SoundCategory.Reward, OvertakeSounds.Coin),
        new(SoundNames.HURT, false, SoundCategory.Effect, HurtSound.Render),
        new(SoundNames.MISSILE_COLLECT, false, SoundCategory.Reward, MissileSounds.Collect),
        new(SoundNames.MISSILE_START, false, SoundCategory.Effect, MissileSounds.Launch),
        new(SoundNames.MISSILE_BLAST, false, SoundCategory.Impact, MissileSounds.Blast),
    ];
}
