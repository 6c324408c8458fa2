/*
 * Builds a fifth Place in test code, appends it to the built-in rows and runs whole ride sessions
 * with that list. AtPlaces opens a session on the place screen; the tests then check the card
 * layout, the purchase and its storage, the all-places flag, and the ride itself. The harbour's
 * list index is 4 while its scene number is 5, so cards, stored keys and music sources use 4 and
 * the scene name uses 5.
 */
using System.Numerics;
using Lanesplit.Game.Content.Models.Road;
using Lanesplit.Game.Content.Models.Scenery;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Content.Sounds;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Platform.Rendering;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Content.Rows;

/// <summary>
/// A fifth place made of its row and its own scenery alone, as a new place is added: it gets a card,
/// a lock that is bought and kept, a scene that loads and rides, and it counts for "all places".
/// </summary>
public sealed class AddedPlaceTests
{
    const int PRICE = 1500;

    static readonly Place harbour = new()
    {
        title = "Harbour", note = "Cranes and quays",
        look = new EnvironmentLook(5, "Harbour", Sky: Color32.Hex(0x9cc4e4), Fog: Color32.Hex(0xb8d0e4), FogStart: 60f, FogEnd: 260f,
            Ground: Color32.Hex(0x8a8f96), Ambient: Color32.Hex(0x8894a8), Light: Color32.Hex(0xfff4e0), LightIntensity: 1f,
            LightDirection: Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)), IsNight: false),
        scenery = HarbourScenery, music = SoundNames.RIDE_MUSIC_DESERT, price = PRICE,
    };

    /// <summary>
    /// Static fields are initialised in textual order, so harbour must be declared above this line
    /// or the list would hold null. Appending it last keeps the built-in rows at indexes 0 to 3.
    /// </summary>
    static readonly Place[] withHarbour = [.. PlaceTable.BuiltIn, harbour];

    // The harbour's own content: concrete quays with crates along them.
    static void HarbourScenery(SceneryCanvas c, bool tunnel)
    {
        Roadside.Ground(c, Color32.Hex(0x6e737a), Color32.Hex(0x8a8f96), 2.5f);
        foreach (float side in SceneryCanvas.Sides)
            foreach (var at in c.AlongSide(side, 12f, 3f, 12f, 30f)) SceneryKit.Rock(c, at, Color32.Hex(0xb05a30), c.Between(1f, 2f));
    }

    /// <summary>
    /// Swaps the home panel for the place panel directly, without a click, then steps one frame so
    /// the screen has run once before a test reads it. The caller owns the session and disposes it.
    /// </summary>
    static RideSession AtPlaces()
    {
        var s = new RideSession(places: withHarbour);
        s.ui.panelHome!.SetActive(false);
        s.ui.panelEnvironment!.SetActive(true);
        s.game.Step();
        return s;
    }

    [Fact]
    public void The_place_screen_lays_out_a_card_for_each_row_inside_the_screen()
    {
        using var s = AtPlaces();
        var cards = s.ui.environmentViewObject!.Environments;
        Assert.Equal([0, 1, 2, 3, 4], cards.Select(c => c.environmentId));
        var card = cards[4];
        Assert.Equal("Button - Harbour", card.node.name);
        Assert.True(card.isLocked);
        Assert.True(RideSession.IsShown(card.environmentLock));
        foreach (var c in cards)
        {
            // Half the card's width on screen: 270 wide at scale 0.8 gives 108 either side of its
            // centre. Both edges must stay within -640 to 640.
            float half = 270f * c.node.localScale.X * 0.5f;
            Assert.InRange(c.node.localPosition.X - half, -640f, 640f);
            Assert.InRange(c.node.localPosition.X + half, -640f, 640f);
        }
        // The right edge of the fourth card may touch the left edge of the fifth but not pass it.
        Assert.True(cards[3].node.localPosition.X + 270f * cards[3].node.localScale.X * 0.5f <= cards[4].node.localPosition.X - 270f * cards[4].node.localScale.X * 0.5f,
            "the cards do not overlap");
    }

    [Fact]
    public void The_added_place_is_bought_through_its_question_and_stays_open_after_a_restart()
    {
        using var s = AtPlaces();
        // Exactly the price, so the purchase must accept an equal balance and leave 0.
        s.gm.playerMoney = PRICE;
        s.Click("Button - Harbour");
        Assert.Equal("Unlock Harbour for 1,500?", s.ui.popUpPanelObject!.popUpMessage!.text);
        s.Click(PopUpBuilder.YES_BUTTON);
        Assert.Equal(0f, s.gm.playerMoney);
        // A stored 0 means unlocked. The fallback of -1 tells a written 0 from a key that was
        // never stored.
        Assert.Equal(0, s.game.store.GetInt(StoredKeys.EnvironmentKey(4), -1));

        // The restart makes the lock state come from what the purchase stored, not from the card
        // that was just changed.
        s.game.Restart();
        s.game.Step();
        Assert.False(s.ui.environmentViewObject!.Environments[4].isLocked);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void All_places_count_as_bought_only_with_the_added_one_open(bool harbourOpen, bool expected)
    {
        using var s = AtPlaces();
        var cards = s.ui.environmentViewObject!.Environments;
        // Cards 0 and 1 keep their starting state; the true case shows that they do not hold the
        // flag back. The harbour's lock is then the one difference between the two cases.
        cards[2].isLocked = false;
        cards[3].isLocked = false;
        cards[4].isLocked = !harbourOpen;
        s.ui.environmentViewObject.CheckForAllEnvironmentsUnlockAchivement();
        Assert.Equal(expected, s.gm.isAllEnvironmentsUnLocked);
    }

    [Fact]
    public void The_open_added_place_loads_its_own_scene_look_and_music_and_rides()
    {
        using var s = AtPlaces();
        // Opening the card by hand skips the purchase, so the click goes straight to loading the
        // scene.
        s.ui.environmentViewObject!.Environments[4].isLocked = false;
        s.Click("Button - Harbour");
        // The scene change takes some frames, hence stepping with a limit of 2 seconds; the
        // count-down after it gets 20.
        s.StepUntil(() => s.scene == 5, 2f, "the harbour's scene");
        Assert.Equal("Environment5", s.game.engine.scenes.activeSceneName);
        s.StepUntil(() => s.gm.isGameStart, 20f, "the count-down's \"Go!!\"");

        var camera = s.game.engine.FindWithTag(Camera.MAIN_CAMERA_TAG)!.GetComponent<Camera>()!;
        Assert.Equal(harbour.look.Sky.ToVector4(), camera.backgroundColor);
        var sound = Lanesplit.Game.Sound.SoundManager.instance!;
        // The row borrows the desert's track, so the check asks which source is playing and not
        // which clip. The source's index is the place's index in the list.
        Assert.True(sound.rideMusic[4].isPlaying);
        Assert.False(sound.inGamePlayMusic2!.isPlaying, "the harbour's music plays from its own source");

        float start = s.car.node.position.Z;
        s.game.StepSeconds(3f);
        // More than 20 units in 3 seconds, an average above about 6.7 a second, so creeping
        // forward is not enough.
        Assert.True(s.car.node.position.Z > start + 20f, "the bike rides on");
        Assert.NotEmpty(s.game.engine.FindAll<Lanesplit.Game.Traffic.OtherCarMovement>());
    }
}
