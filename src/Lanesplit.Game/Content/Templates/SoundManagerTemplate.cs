using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Sound;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Audio;
using Lanesplit.Platform;

namespace Lanesplit.Game.Content.Templates;

/// <summary>
/// The sound service's node: one audio source per role, each with its synthesised clip, base volume
/// and loop flag, then the <see cref="SoundManager"/> wired to them. The sources sit on the manager's
/// own node ahead of it, so they are live when it wakes and starts the menu music.
/// </summary>
public static class SoundManagerTemplate
{
    public const string NODE_NAME = "SoundManager";

    /// <summary>The ride music's scene volume; a ride scene that loads sets it to 0.6 × the music volume.</summary>
    const float RIDE_MUSIC = 0.6f;

    /// <summary>
    /// Each role: its clip, its base volume and where the manager keeps its source. The clips carry their
    /// own levels (see <see cref="SoundLevels"/>), so every base volume is 1 but the ride music's. The
    /// engine is not among them: it is made as it plays, from the manager's pedals.
    /// </summary>
    static readonly (string clip, float volume, Action<SoundManager, AudioSource> wire)[] ROLES =
    [
        (SoundNames.MENU_MUSIC, 1f, static (s, a) => s.menuMusic = a),
        (SoundNames.BUS, 1f, static (s, a) => s.BusSound = a),
        (SoundNames.TRUCK, 1f, static (s, a) => s.TruckSound = a),
        (SoundNames.POLICE, 1f, static (s, a) => s.PoliceSound = a),
        (SoundNames.CRASH_1, 1f, static (s, a) => s.carCrash1 = a),
        (SoundNames.CRASH_2, 1f, static (s, a) => s.carCrash2 = a),
        (SoundNames.SWOOSH_LEFT, 1f, static (s, a) => s.carSwooshL = a),
        (SoundNames.SWOOSH_RIGHT, 1f, static (s, a) => s.carSwooshR = a),
        (SoundNames.BRAKE, 1f, static (s, a) => s.carBreak = a),
        (SoundNames.CLICK_PLAY, 1f, static (s, a) => s.playButtonSound = a),
        (SoundNames.CLICK_BACK, 1f, static (s, a) => s.backButtonSound = a),
        (SoundNames.CLICK_OTHER, 1f, static (s, a) => s.otherButtonSound = a),
        (SoundNames.GameStartSoundClip[0], 1f, static (s, a) => s.gameStartSound = a),
        (SoundNames.COUNT_DOWN_START, 1f, static (s, a) => s.countDownStart = a),
        (SoundNames.COUNT_DOWN_FINAL, 1f, static (s, a) => s.countDownFinal = a),
        (SoundNames.COUNT_DOWN, 1f, static (s, a) => s.countDownSound = a),
        (SoundNames.HORN, 1f, static (s, a) => s.carHornSound = a),
        (SoundNames.SIREN, 1f, static (s, a) => s.ambulanceSiren = a),
        (SoundNames.otherCarHorn[0], 1f, static (s, a) => s.otherCarHorn.Add(a)),
        (SoundNames.otherCarHorn[1], 1f, static (s, a) => s.otherCarHorn.Add(a)),
        (SoundNames.otherCarHorn[2], 1f, static (s, a) => s.otherCarHorn.Add(a)),
        (SoundNames.otherCarHorn[3], 1f, static (s, a) => s.otherCarHorn.Add(a)),
        (SoundNames.TYRE_SKID, 1f, static (s, a) => s.tyreSkid = a),
        (SoundNames.CHAIN_ATTACK, 1f, static (s, a) => s.ChainAttack = a),
        (SoundNames.LEG_ATTACK, 1f, static (s, a) => s.LegAttack = a),
        (SoundNames.GAME_OVER, 1f, static (s, a) => s.GameOver = a),
        (SoundNames.OverTakingSoundClip[0], 1f, static (s, a) => s.OverTakingSound = a),
        (SoundNames.HURT, 1f, static (s, a) => s.HurtSound = a),
        (SoundNames.MISSILE_COLLECT, 1f, static (s, a) => s.MissileCollectSound = a),
    ];

    /// <summary>Adds the sound service under <paramref name="parent"/> (normally the persistent root's template).</summary>
    /// <param name="options">The options screen whose sliders hold the volumes, when there is one.</param>
    public static SoundManager Add(SceneNode parent, OptionView? options = null)
    {
        if (!SoundClips.inBackground) SoundClips.PreloadAll();
        var node = parent.AddChild(NODE_NAME);
        node.SetActive(false); // wired before it wakes
        var sources = new AudioSource[ROLES.Length];
        for (int i = 0; i < ROLES.Length; i++) sources[i] = Source(node, ROLES[i].clip, ROLES[i].volume);
        var engine = node.AddComponent<AudioSource>();
        engine.loop = true;
        var s = node.AddComponent<SoundManager>();
        engine.clip = BikeEngine.Clip(SoundNames.ENGINE, s.engineControls);
        s.engineSound = engine;
        for (int i = 0; i < ROLES.Length; i++) ROLES[i].wire(s, sources[i]);
        foreach (var place in PlaceTable.All) s.rideMusic.Add(Source(node, place.music, RIDE_MUSIC));
        for (int i = 0; i < SoundManager.PASS_BY_VOICES; i++) s.passByVoices.Add(Source(node, SoundNames.TRAFFIC_RUSH, 1f));
        s.rivalEngine = Source(node, SoundNames.RIVAL_ENGINE, 1f);
        foreach (var clip in SoundNames.GameStartSoundClip) s.GameStartSoundClip.Add(SoundClips.Get(clip)!);
        foreach (var clip in SoundNames.OverTakingSoundClip) s.OverTakingSoundClip.Add(SoundClips.Get(clip)!);
        s.MissileStartSound = SelfRemovingCopy(SoundNames.MISSILE_START);
        s.MissileBlastSound = SelfRemovingCopy(SoundNames.MISSILE_BLAST);
        s.optionViewObject = options;
        node.SetActive(true);
        return s;
    }

    static AudioSource Source(SceneNode node, string clip, float volume)
    {
        var source = node.AddComponent<AudioSource>();
        source.clip = SoundClips.Get(clip);
        source.loop = SoundLibrary.IsLoop(clip);
        source.volume = volume;
        return source;
    }

    // Each copy plays once as it is switched on and then switches itself off.
    static SceneNode SelfRemovingCopy(string clip)
    {
        var template = SceneNode.Template(clip);
        Source(template, clip, 1f).playOnAwake = true;
        template.AddComponent<RemoveWhenSilent>();
        return template;
    }
}
