using Lanesplit.Platform.Audio;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Nodes;
using Lanesplit.Platform;

namespace Lanesplit.Game.Sound;

// One-shot sounds: each plays when sound is on and does nothing otherwise.
public sealed partial class SoundManager
{
    /// <summary>Numbers closer together than this (real seconds) belong to one count-down.</summary>
    const float COUNT_DOWN_STEP_GAP = 1f;

    [NotCloned] float lastCountDownStep = float.NegativeInfinity;

    public void PlayButtonSound() => OneShot(playButtonSound);
    public void BackButtonSound() => OneShot(backButtonSound);
    public void OtherButtonsSound() => OneShot(otherButtonSound);
    public void CarBreakSound() => OneShot(carBreak);
    public void PlayCollideCarSound() => LoudOneShot(carCrash2, IMPACT_DUCK_DB);
    public void PlayCountDownFinal() => OneShot(countDownFinal);
    public void PlayGameOverSound() => LoudOneShot(GameOver, IMPACT_DUCK_DB);
    public void PlayHurtSound() => OneShot(HurtSound);
    public void PlayMissileCollectSound() => OneShot(MissileCollectSound);

    /// <summary>One of the two crash sounds, with equal chance.</summary>
    public void CrashSound() => LoudOneShot(draws.Between(0, 1) == 0 ? carCrash1 : carCrash2, IMPACT_DUCK_DB);

    /// <summary>The left swoosh for a negative argument, else the right one, centred (the garage's carousel).</summary>
    public void ChangeCarSound(int leftOrRight) => Swoosh(leftOrRight < 0, 0f);

    /// <summary>A vehicle rushing past <paramref name="offsetX"/> units right of the bike (negative: left):
    /// that side's swoosh, placed where the vehicle is.</summary>
    public void PlaySwooshPast(float offsetX) => Swoosh(offsetX < 0f, StereoPlacement.PanFor(offsetX));

    void Swoosh(bool onTheLeft, float pan)
    {
        var source = onTheLeft ? carSwooshL : carSwooshR;
        if (source != null) source.pan = pan;
        OneShot(source);
    }

    public void PlayOverTakingSound()
    {
        if (!canPlaySound || OverTakingSound == null || OverTakingSoundClip.Count == 0) return;
        OverTakingSound.clip = OverTakingSoundClip[draws.Range(0, OverTakingSoundClip.Count)];
        OverTakingSound.Play();
    }

    /// <summary>
    /// Each number of the count-down beeps. The start voice is drawn and started on the count-down's
    /// first number only: it does not speak over itself, and a voice shorter than the count-down (steps
    /// come 0.75 s apart) is not drawn again at a later number.
    /// </summary>
    public void PlayCountDownStart()
    {
        if (!canPlaySound) return;
        bool isNewCountDown = Time.unscaledTime - lastCountDownStep > COUNT_DOWN_STEP_GAP;
        lastCountDownStep = Time.unscaledTime;
        if (isNewCountDown && gameStartSound != null && !gameStartSound.isPlaying && GameStartSoundClip.Count > 0)
        {
            gameStartSound.clip = GameStartSoundClip[draws.Range(0, GameStartSoundClip.Count)];
            gameStartSound.Play();
        }
        countDownStart?.Play();
    }

    /// <summary>The pool of one-shot copies: launches and blasts may overlap, each copy plays once.</summary>
    public const string COPIES_POOL = "SoundCopies";
    /// <summary>Copies of each made at start; a missile's launch and blast sounds last under two seconds.</summary>
    const int COPIES_EACH = 3;

    public void PlayMissileStartSound() => PlayCopy(MissileStartSound, LAUNCH_DUCK_DB);

    public void PlayMissileBlastSound() => PlayCopy(MissileBlastSound, IMPACT_DUCK_DB);

    void WarmCopies()
    {
        var pool = engine.pools.Create(COPIES_POOL, node);
        if (MissileStartSound != null) pool.AddItem(MissileStartSound.name, MissileStartSound, COPIES_EACH);
        if (MissileBlastSound != null) pool.AddItem(MissileBlastSound.name, MissileBlastSound, COPIES_EACH);
    }

    // A copy plays as it is switched on and switches itself off at its end, back in the pool.
    void PlayCopy(SceneNode? template, float duckDecibels)
    {
        if (!canPlaySound || template == null) return;
        var copy = engine.pools.Spawn(COPIES_POOL, template.name, node.position, node.rotation);
        var source = copy?.GetComponent<AudioSource>();
        if (source == null) return;
        source.volume = effectLevel;
        DuckMusicUnder(source, duckDecibels);
    }
}
