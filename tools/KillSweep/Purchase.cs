using Lanesplit.Game;
using Lanesplit.Game.Content.Places;
using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.UI;
using Lanesplit.Platform;
using Lanesplit.Platform.UI;

namespace Lanesplit.Tools.KillSweep;

/// <summary>
/// One purchase of a kind (or a ride's end) in the real game, headless, on a data folder: the garage is
/// opened as Play opens it, the purchase made through the operation the pop-up's "yes" runs, the game
/// closed. The sweep kills this at each write to the store's journal.
/// </summary>
static class Purchase
{
    public static readonly string[] Kinds = ["bike", "speed", "handling", "brake", "paint", "wheels", "place", "ride-end"];

    /// <summary>The stored key that holds what the kind buys (beside the money).</summary>
    public static string ItemKey(string kind) => kind switch
    {
        "paint" or "wheels" => StoredKeys.CAR_TYRES_AND_MATERIALS,
        "place" => StoredKeys.EnvironmentKey(2),
        "ride-end" => StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE,
        _ => StoredKeys.PLAYER_CAR_UPGRADES,
    };

    /// <summary>A data folder with money to spend, the garage on bike 1 (for sale) to buy it, else on the
    /// bike owned from the start, whose upgrades, paint and wheels are bought.</summary>
    public static void Prepare(string kind, string folder)
    {
        var engine = GameBoot.Start(new GameBootOptions { dataFolder = folder });
        engine.Step(1f / 60f);
        GameServices.store.SetInt(StoredKeys.CURRENT_CAR, kind == "bike" ? 1 : 0);
        GameManager.Instance!.playerMoney = 50000f;
        GameBoot.Shutdown(engine);
    }

    public static void Make(string kind, string folder)
    {
        var engine = GameBoot.Start(new GameBootOptions { dataFolder = folder });
        Step(engine, 2);
        if (kind == "ride-end") EndRide(engine);
        else
        {
            OpenGarage(engine, kind);
            Buy(kind);
        }
        Step(engine, 2);
        GameBoot.Shutdown(engine);
    }

    static void EndRide(Engine engine)
    {
        var game = GameManager.Instance!;
        game.currentMode = RideModes.ENDLESS_ONE_WAY;
        game.totalDistanceCovered = 3f;
        game.currentScore = 4321f;
        game.isGameOver = true;
        Step(engine, 2);
    }

    static void OpenGarage(Engine engine, string kind)
    {
        Click(engine, HomeScreenBuilder.PLAY_BUTTON);
        var view = UIManager.Instance!.carSelectionObject!;
        for (int i = 0; i < 600 && !view.node.activeInHierarchy; i++) Step(engine, 1);
        Step(engine, 3);
        if (kind != "bike") Click(engine, GarageUpgradesBuilder.UPGRADES_TAB);
        Step(engine, 3);
    }

    static void Buy(string kind)
    {
        var ui = UIManager.Instance!;
        var view = ui.carSelectionObject!;
        switch (kind)
        {
            case "bike": view.PurchaseCar(); break;
            case "speed": CarSpeedUpgrade.instance!.CheckForEnoghMoney(); break;
            case "handling": CarHandlingUpgrade.instance!.CheckForEnoghMoney(); break;
            case "brake": CarBreakUpgrade.instance!.CheckForEnoghMoney(); break;
            case "paint": view.UnlockCarColor(1, 100); break;
            case "wheels": view.UnlockCarWheel(1, 100); break;
            case "place": ui.environmentViewObject!.UnLockEnvironment(2, PlaceTable.SNOWY_PRICE); break;
            default: throw new ArgumentException($"no purchase kind '{kind}'");
        }
    }

    static void Click(Engine engine, string name)
    {
        var button = engine.FindAll<UIButton>().First(b => b.node.name == name);
        if (!UICamera.Click(button)) throw new InvalidOperationException($"'{name}' did not take the click");
        Step(engine, 1);
    }

    static void Step(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Step(1f / 60f);
    }
}
