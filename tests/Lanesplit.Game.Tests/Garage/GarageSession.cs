using Lanesplit.Game.Content.Screens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Garage;
using Lanesplit.Game.Tests.Rides;
using Lanesplit.Game.UI;
using Lanesplit.Platform.UI;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>The real game with the garage screen up (opened as Play opens it), and the garage's handles.</summary>
public sealed class GarageSession : IDisposable
{
    public readonly RideSession s = new();

    public GarageSession(int money = -1, int storedCar = -1)
    {
        if (money >= 0) s.gm.playerMoney = money;
        if (storedCar >= 0) s.game.store.SetInt(StoredKeys.CURRENT_CAR, storedCar);
        Open();
    }

    public UIManager ui => s.ui;
    public CarSelectionView view => ui.carSelectionObject!;
    public UpgradeManager manager => UpgradeManager.Instance!;
    public CarIndividual bike(int position) => manager.PlayerCarsForSelection[position];
    public float money { get => s.gm.playerMoney; set => s.gm.playerMoney = value; }
    public string storedUpgrades => s.game.store.GetString(StoredKeys.PLAYER_CAR_UPGRADES);
    public string storedLooks => s.game.store.GetString(StoredKeys.CAR_TYRES_AND_MATERIALS);

    /// <summary>Home, Play, the garage after its loading screen; the buttons' prices and marks settled.</summary>
    public void Open()
    {
        s.Click(HomeScreenBuilder.PLAY_BUTTON);
        s.StepUntilShown(view.node, 5f, "the garage");
        Settle();
    }

    /// <summary>A restart of the program on the same data, back in the garage.</summary>
    public void Restart()
    {
        s.game.Restart();
        s.game.Step();
        Open();
    }

    public void Settle() => s.game.Step(3);

    public void Click(string name)
    {
        s.Click(name);
        Settle();
    }

    /// <summary>Presses an arrow and waits until the change has ended.</summary>
    public void Arrow(bool right)
    {
        Click(right ? GarageScreenBuilder.RIGHT_ARROW : GarageScreenBuilder.LEFT_ARROW);
        s.StepUntil(() => view.canChangeCar, 3f, "the end of the bike change");
        Settle();
    }

    /// <summary>Browses to a bike with the arrows.</summary>
    public void BrowseTo(int position)
    {
        while (view.currentCar < position) Arrow(right: true);
        while (view.currentCar > position) Arrow(right: false);
    }

    public static bool IsShown(Platform.SceneNode? node) => RideSession.IsShown(node);

    public bool isPlayEnabled => view.buttonPlay!.isEnabled;

    public UIButton Button(string name) => s.game.engine.FindAll<UIButton>().First(b => b.node.name == name);

    public void Yes() => Click(PopUpBuilder.YES_BUTTON);

    public bool popUpShown => IsShown(ui.popUpPanelObject!.node);

    public void Dispose() => s.Dispose();
}
