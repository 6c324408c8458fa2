/*
 * Tests key rebinding at three levels: the swap and refusal rules on RideBindings alone, the text
 * form through RideBindingsText, and the whole path in a booted RideSession. Rebind changes the
 * map through RideBindingStore.Change; a test then presses keys on the engine's input, or restarts
 * the game to see what was stored. The current map is static, while xUnit makes a new instance of
 * the class, and so a new session, for each test case.
 */
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Input;

namespace Lanesplit.Game.Tests.Controls;

/// <summary>Rebinding the ride's actions: what a rebound key does in a ride, swaps, the reset and the stored map.</summary>
public sealed class RideBindingsTests : IDisposable
{
    readonly RideSession s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart keys are pressed on the input the engine holds
    /// then.
    /// </summary>
    Platform.Input.InputState input => s.game.engine.input;

    void Rebind(RideAction action, int slot, Key key)
    {
        // The bind is made on a copy, and the map in use changes only when Change is given the
        // finished one.
        var next = RideBindingStore.current.Copy();
        next.Bind(action, slot, key);
        RideBindingStore.Change(input, next);
    }

    /// <summary>
    /// Returns how far the bike moves sideways for one key, negative being left. The bike is put
    /// back at X = 0 and stepped once before the start is read, so each measurement begins alike.
    /// The key is held for 20 steps, and the half second after its release counts towards the
    /// result.
    /// </summary>
    float SteerWith(Key key)
    {
        var bike = s.car.node;
        bike.position = bike.position with { X = 0f };
        s.game.Step();
        float x = bike.position.X;
        input.SetKey(key, true);
        s.game.Step(20);
        input.SetKey(key, false);
        s.game.StepSeconds(0.5f);
        return bike.position.X - x;
    }

    [Fact]
    public void A_rebound_key_steers_in_a_ride_and_the_key_it_replaced_no_longer_does()
    {
        Rebind(RideAction.SteerLeft, 0, Key.J);
        s.Ride(EnvironmentLooks.SUBURB, RideModes.FREE_RIDE);
        s.MakeBikeUntouchable();
        s.StepUntil(() => s.gm.isGameStart, 6f, "\"Go!!\"");
        Assert.True(SteerWith(Key.J) < -2f);
        Assert.Equal(0f, SteerWith(Key.Left), 0.01f);
        Assert.True(SteerWith(Key.A) < -2f); // the other slot still holds A
    }

    [Fact]
    public void A_key_bound_to_another_action_swaps_with_it_and_says_where_it_came_from()
    {
        var b = RideBindings.Defaults();
        var moved = b.Bind(RideAction.Attack, 0, Key.H);
        // By default Attack holds Space and LightAndHorn holds H, both in slot 0. Binding H to
        // Attack returns the place H came from, and Space goes there in exchange.
        Assert.Equal((RideAction.LightAndHorn, 0), moved);
        Assert.Equal(Key.H, b[RideAction.Attack, 0]);
        Assert.Equal(Key.Space, b[RideAction.LightAndHorn, 0]);

        // Within one action the two slots trade places.
        moved = b.Bind(RideAction.Brake, 1, Key.Down);
        Assert.Equal((RideAction.Brake, 0), moved);
        Assert.Equal(Key.Down, b[RideAction.Brake, 1]);
        Assert.Equal(Key.S, b[RideAction.Brake, 0]);

        // An empty slot takes a key from another action, which is left without it.
        moved = b.Bind(RideAction.Missile, 1, Key.W);
        Assert.Equal((RideAction.Speed, 1), moved);
        Assert.Equal(Key.None, b[RideAction.Speed, 1]);
        // KeysOf leaves out the emptied slot, so Speed lists two keys and no None between them.
        Assert.Equal([Key.Up, Key.PadRT], b.KeysOf(RideAction.Speed));
    }

    [Theory]
    [InlineData(0, Key.Escape)]
    [InlineData(0, Key.PadA)]
    [InlineData(RideBindings.PAD_SLOT, Key.J)]
    [InlineData(0, Key.None)]
    public void A_slot_refuses_escape_and_keys_of_the_other_device(int slot, Key key)
    {
        var b = RideBindings.Defaults();
        Assert.Null(b.Bind(RideAction.Speed, slot, key));
        // Comparing with fresh defaults shows that a refused bind has changed nothing, which the
        // null result alone does not prove.
        Assert.True(b.SameAs(RideBindings.Defaults()));
    }

    [Fact]
    public void The_stored_map_survives_a_restart_and_the_reset_brings_the_defaults_back()
    {
        Rebind(RideAction.Attack, 0, Key.LeftControl);
        Rebind(RideAction.Pause, RideBindings.PAD_SLOT, Key.PadSelect);
        s.game.Restart();
        Assert.Equal(Key.LeftControl, RideBindingStore.current[RideAction.Attack, 0]);
        Assert.Equal(Key.PadSelect, RideBindingStore.current[RideAction.Pause, RideBindings.PAD_SLOT]);
        input.SetKey(Key.LeftControl, true);
        s.game.Step();
        // Pressing the key shows that the restored map reached the input, not only the store.
        Assert.True(input.Held(RideAction.Attack));

        RideBindingStore.Change(input, RideBindings.Defaults());
        // The second restart proves that the reset was stored, not just applied to the running
        // game.
        s.game.Restart();
        Assert.True(RideBindingStore.current.SameAs(RideBindings.Defaults()));
    }

    [Theory]
    [InlineData("garbage", false)]
    [InlineData("", false)]
    [InlineData("SteerLeft=Left,A,PadLeft", false)] // the other actions missing
    [InlineData("Jump=J,None,None;SteerLeft=Left,A,PadLeft", true)]
    [InlineData("SteerLeft=Left,Qwerty,PadLeft", true)]
    [InlineData("SteerLeft=Left,A", true)]
    [InlineData("SteerLeft=PadA,A,PadLeft", true)]
    [InlineData("SteerLeft=5,A,PadLeft", true)]
    public void An_unknown_or_damaged_stored_map_falls_back_to_the_defaults_with_a_warning(string damage, bool spliced)
    {
        // A spliced damage stands in for the first entry of an otherwise whole map, so only it can be the reason.
        string whole = RideBindingsText.Format(RideBindings.Defaults());
        // The splice relies on Format writing the SteerLeft entry exactly as quoted here. If that
        // form changes, Replace finds nothing and the map stays whole, so this text has to change
        // with it.
        string text = spliced ? whole.Replace("SteerLeft=Left,A,PadLeft", damage) : damage;
        s.game.store.SetString(StoredKeys.RIDE_BINDINGS, text);
        s.game.Restart();
        Assert.True(RideBindingStore.current.SameAs(RideBindings.Defaults()));
        Assert.True(Log.Contains(LogLevel.Warning, "Keys and buttons: the stored map is not usable"));
        // The refused text is kept unchanged under a second key, so falling back to the defaults
        // does not lose it.
        Assert.Equal(text, s.game.store.GetString(StoredKeys.RIDE_BINDINGS_BROKEN));
        input.SetKey(Key.Space, true);
        s.game.Step();
        Assert.True(input.Held(RideAction.Attack));
    }

    [Fact]
    public void A_key_bound_twice_in_the_stored_map_is_refused()
    {
        // Attack already holds Space by default, so giving it to Missile as well makes the
        // duplicate.
        string text = RideBindingsText.Format(RideBindings.Defaults()).Replace("Missile=X", "Missile=Space");
        Assert.Null(RideBindingsText.Parse(text, out string problem));
        Assert.Contains("Space is bound twice", problem);
    }

    [Fact]
    public void The_stored_form_reads_back_as_it_was_written()
    {
        var b = RideBindings.Defaults();
        // The map differs from the defaults before it is written, so a Parse that merely returned
        // the defaults would fail.
        b.Bind(RideAction.Missile, 1, Key.Kp0);
        b.Bind(RideAction.Attack, RideBindings.PAD_SLOT, Key.PadRB);
        var back = RideBindingsText.Parse(RideBindingsText.Format(b), out _);
        Assert.NotNull(back);
        Assert.True(back.SameAs(b));
    }
}
