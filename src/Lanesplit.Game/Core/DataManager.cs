using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Storage;

namespace Lanesplit.Game.Core;

/// <summary>
/// Loads the high scores, the money and the control settings into <see cref="GameManager"/> on
/// creation, and writes them back when GameManager's properties change. Every loaded value goes
/// through a storing setter, so a first run leaves the defaults in the store at once.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    static SettingsStore store => GameServices.store;

    protected override void Awake() => GetDataFromStorage();

    public void GetDataFromStorage()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        GetUIDataFromStorage();
        game.endlessOneWayHighScore = store.GetFloat(StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE);
        game.endlessTwoWayHighScore = store.GetFloat(StoredKeys.ENDLESS_TWO_WAY_HIGH_SCORE);
        game.timeTrialHighScore = store.GetFloat(StoredKeys.TIME_TRIAL_HIGH_SCORE);
        game.dailyBonusHighScore = store.GetFloat(StoredKeys.DAILY_BONUS_HIGH_SCORE);
        // The money is not written back here: its onUpdatePlayerMoney handler stores it.
        game.playerMoney = store.GetFloat(StoredKeys.PLAYER_MONEY, StoredKeys.DEFAULT_PLAYER_MONEY);
    }

    /// <summary>The control settings; only a stored 1 turns the horn or the light on.</summary>
    public void GetUIDataFromStorage()
    {
        var game = GameManager.Instance;
        if (game == null) return;
        game.currentAcceleration = store.GetInt(StoredKeys.CURRENT_ACCELERATION);
        game.currentSteering = store.GetInt(StoredKeys.CURRENT_STEERING);
        game.canPlayerCarHorn = store.GetInt(StoredKeys.CAN_PLAYER_CAR_HORN, StoredKeys.DEFAULT_CAN_PLAYER_CAR_HORN) == 1;
        game.canPlayerCarLight = store.GetInt(StoredKeys.CAN_PLAYER_CAR_LIGHT, StoredKeys.DEFAULT_CAN_PLAYER_CAR_LIGHT) == 1;
    }

    public void UpdateValueOfEndlessOneWayHighScore() => StoreFloat(StoredKeys.ENDLESS_ONE_WAY_HIGH_SCORE, static g => g.endlessOneWayHighScore);
    public void UpdateValueOfEndlessTwoWayHighScore() => StoreFloat(StoredKeys.ENDLESS_TWO_WAY_HIGH_SCORE, static g => g.endlessTwoWayHighScore);
    public void UpdateValueOfTimeTrialHighScore() => StoreFloat(StoredKeys.TIME_TRIAL_HIGH_SCORE, static g => g.timeTrialHighScore);
    public void UpdateValueOfDailyBonusHighScore() => StoreFloat(StoredKeys.DAILY_BONUS_HIGH_SCORE, static g => g.dailyBonusHighScore);

    public void UpdateCanPlayerCarHornValue() => StoreInt(StoredKeys.CAN_PLAYER_CAR_HORN, static g => g.canPlayerCarHorn ? 1 : 0);
    public void UpdateCanPlayerCarLightValue() => StoreInt(StoredKeys.CAN_PLAYER_CAR_LIGHT, static g => g.canPlayerCarLight ? 1 : 0);

    /// <summary>Stores the acceleration scheme and logs what the store now holds.</summary>
    public void SetCurrentAcceleration()
    {
        StoreInt(StoredKeys.CURRENT_ACCELERATION, static g => g.currentAcceleration);
        Log.Info("Curre: " + store.GetInt(StoredKeys.CURRENT_ACCELERATION));
    }

    public void SetCurrentSteering() => StoreInt(StoredKeys.CURRENT_STEERING, static g => g.currentSteering);

    static void StoreFloat(string key, Func<GameManager, float> read)
    {
        if (GameManager.Instance is { } game) store.SetFloat(key, read(game));
    }

    static void StoreInt(string key, Func<GameManager, int> read)
    {
        if (GameManager.Instance is { } game) store.SetInt(key, read(game));
    }
}
