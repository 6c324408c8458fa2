using Lanesplit.Game.Replays;
using Lanesplit.Game.UI;
using Lanesplit.Platform.Storage;
using Lanesplit.Platform;

namespace Lanesplit.Game;

/// <summary>
/// Boots the game for a replay on a data folder of its own (made fresh for it): the store there gets the
/// recorded options and bike records before the boot reads them, and whatever the replayed ride earns
/// stays there, never in the player's store.
/// </summary>
public static class ReplayBoot
{
    public static ReplayPlayback Start(Replay replay, GameBootOptions options)
    {
        string folder = options.dataFolder ?? throw new ArgumentException("a replay boots on a data folder of its own", nameof(options));
        Directory.CreateDirectory(folder);
        using (var store = SettingsStore.Open(folder)) replay.header.WriteOptions(store);
        var engine = GameBoot.Start(options);
        engine.Step(replay.frames[0].delta);
        var playback = ReplayPlayback.Begin(engine, replay);
        var ui = UIManager.Instance ?? throw new InvalidOperationException("a replay needs the booted game's screens");
        ui.StartRide(replay.header.environment, replay.header.mode, behindFade: replay.header.entry == RideEntryKind.Restart);
        return playback;
    }
}
