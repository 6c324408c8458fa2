using Lanesplit.Platform.Core;

namespace Lanesplit.Game.Sound;

// Sounds switched on and off, gated by the sound switch. With sound off a "play" does nothing; the
// siren, the tyre skid and a traffic horn are stopped instead.
public sealed partial class SoundManager
{
    public void PlayEngineSound(bool flag)
    {
        if (canPlaySound) PlayOrPause(engineSound, flag);
    }

    public void PlayBUSSound(bool flag)
    {
        if (canPlaySound) PlayOrPause(BusSound, flag);
    }

    public void PlayTruckSound(bool flag)
    {
        if (canPlaySound) PlayOrPause(TruckSound, flag);
    }

    public void PlayPoliceSound(bool flag)
    {
        if (canPlaySound) PlayOrPause(PoliceSound, flag);
    }

    public void PlayCarHorn(bool flag)
    {
        if (canPlaySound) PlayOrStop(carHornSound, flag);
    }

    /// <summary>Only ever stopped by the game (on pause).</summary>
    public void PlayCountDownSound(bool flag)
    {
        if (canPlaySound) PlayOrStop(countDownSound, flag);
    }

    public void PlayAmbulanceSiren(bool flag) => PlayOrStop(ambulanceSiren, flag && canPlaySound);

    public void PlayTyreSkidSound(bool flag) => PlayOrStop(tyreSkid, flag && canPlaySound);

    /// <summary>
    /// Start requests alternate between starting a random traffic horn and stopping it; a stop request
    /// (pause, crash, the camera) stops it and lets the next request start one again.
    /// </summary>
    public void PlayOtherCarHorn(bool flag)
    {
        if (!canPlaySound)
        {
            StopTrafficHorn();
            return;
        }
        if (flag && canPlayHorn)
        {
            randomNum = draws.Range(0, otherCarHorn.Count);
            if (randomNum < otherCarHorn.Count) otherCarHorn[randomNum].Play();
            canPlayHorn = false;
            return;
        }
        StopTrafficHorn();
        canPlayHorn = true;
    }

    /// <summary>A horn request from a vehicle <paramref name="offsetX"/> units right of the bike: a horn
    /// it starts is heard from that side.</summary>
    public void PlayOtherCarHornFrom(float offsetX)
    {
        float pan = StereoPlacement.PanFor(offsetX);
        if (canPlayHorn) foreach (var horn in otherCarHorn) horn.pan = pan;
        PlayOtherCarHorn(true);
    }

    void StopTrafficHorn()
    {
        if (randomNum < otherCarHorn.Count) otherCarHorn[randomNum].Stop();
    }
}
