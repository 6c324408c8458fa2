using Lanesplit.Platform.Diagnostics;

namespace Lanesplit.Game.Core;

/// <summary>
/// Loads the high scores, the money and the control settings into <see cref="GameManager"/> on
/// creation, and writes them back when GameManager's properties change. Every loaded value goes
/// through a storing setter, so a first run leaves the defaults in the store at once.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    protected override void Awake() => GetDataFromStorage();

    public void GetDataFromStorage()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        GetUIDataFromStorage();
        game.endlessOneWayHighScore = Settings.EndlessOneWayHighScore.value;
        game.endlessTwoWayHighScore = Settings.EndlessTwoWayHighScore.value;
        game.timeTrialHighScore = Settings.TimeTrialHighScore.value;
        game.dailyBonusHighScore = Settings.DailyBonusHighScore.value;
        // The money is not written back here: its onUpdatePlayerMoney handler stores it.
        game.playerMoney = Settings.PlayerMoney.value;
    }

    /// <summary>The control settings; only a stored 1 turns the horn or the light on.</summary>
    public void GetUIDataFromStorage()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        game.currentAcceleration = Settings.CurrentAcceleration.value;
        game.currentSteering = Settings.CurrentSteering.value;
        game.canPlayerCarHorn = Settings.CanPlayerCarHorn.isOn;
        game.canPlayerCarLight = Settings.CanPlayerCarLight.isOn;
    }

    public void UpdateValueOfEndlessOneWayHighScore() => StoreFloat(Settings.EndlessOneWayHighScore, static g => g.endlessOneWayHighScore);
    public void UpdateValueOfEndlessTwoWayHighScore() => StoreFloat(Settings.EndlessTwoWayHighScore, static g => g.endlessTwoWayHighScore);
    public void UpdateValueOfTimeTrialHighScore() => StoreFloat(Settings.TimeTrialHighScore, static g => g.timeTrialHighScore);
    public void UpdateValueOfDailyBonusHighScore() => StoreFloat(Settings.DailyBonusHighScore, static g => g.dailyBonusHighScore);

    public void UpdateCanPlayerCarHornValue() => StoreInt(Settings.CanPlayerCarHorn, static g => g.canPlayerCarHorn ? 1 : 0);
    public void UpdateCanPlayerCarLightValue() => StoreInt(Settings.CanPlayerCarLight, static g => g.canPlayerCarLight ? 1 : 0);

    /// <summary>Stores the acceleration scheme and logs what the store now holds.</summary>
    public void SetCurrentAcceleration()
    {
        StoreInt(Settings.CurrentAcceleration, static g => g.currentAcceleration);
        Log.Info("Curre: " + Settings.CurrentAcceleration.value);
    }

    public void SetCurrentSteering() => StoreInt(Settings.CurrentSteering, static g => g.currentSteering);

    static void StoreFloat(FloatSetting setting, Func<GameManager, float> read)
    {
        if (GameManager.Instance is { } game) setting.value = read(game);
    }

    static void StoreInt(IntSetting setting, Func<GameManager, int> read)
    {
        if (GameManager.Instance is { } game) setting.value = read(game);
    }
}
