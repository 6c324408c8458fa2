/*
 * Records a ride on the default keys, then plays it on a game whose stored bindings are all
 * different, and expects no mismatch.
 */
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Replays;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Tests.Replays;

/// <summary>A replay holds the ride's actions, not its keys: rebinding every key afterwards plays it back the same.</summary>
public sealed class ReplayBindingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("lanesplit-replay-bindings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_ride_recorded_on_the_default_keys_replays_exactly_on_a_game_whose_keys_are_all_rebound()
    {
        var replay = ReplayReader.Read(RecordedRide.Record(new RideCase(15, RideModes.ENDLESS_ONE_WAY, 4, Driving.Fighter, 30f), folder));
        var moved = RideBindings.Defaults();
        // Counting up from Kp0 gives every slot of every action a key of its own, so no two
        // bindings collide.
        Key next = Key.Kp0;
        foreach (var action in RideActions.All)
            for (int slot = 0; slot < RideBindings.KEYBOARD_SLOTS; slot++)
                moved.Bind(action, slot, next++);
        string played = Path.Combine(folder, "played");
        // Written and closed before Play boots a game on this folder, so that game starts with the
        // moved keys. Play deletes the folder afterwards.
        using (var store = SettingsStore.Open(played)) store.SetString(StoredKeys.RIDE_BINDINGS, RideBindingsText.Format(moved));

        var (mismatch, _) = RecordedRide.Play(replay, played);
        Assert.Null(mismatch);
    }
}
