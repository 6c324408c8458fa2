using Lanesplit.Game.Core;
using Lanesplit.Platform.UI;
using Lanesplit.Platform;

namespace Lanesplit.Game.UI;

/// <summary>
/// Fills the game-over screen from the finished ride each time it is shown: the Daily Bonus its own
/// short layout (cash and close overtakes), every other mode the score, the earnings and the rows per
/// scoring category, with the high-score badge and, when the clock ran out, the time-up badge. The two
/// decimal rounding is for the screen only; the ride's figures stay as they are.
/// </summary>
public sealed class GameOverView : Behaviour
{
    public SceneNode? otherModes;
    public SceneNode? dailyRewardMode;
    public UILabel? totalScore;
    public UILabel? totalMoney;
    public UILabel? totalDistanceScore, totalDistanceMoney;
    public UILabel? closeOvertakeScore, closeOvertakeMoney;
    public UILabel? above100KmScore, above100KmMoney;
    public UILabel? oppositeDirectionScore, oppositeDirectionMoney;
    public UILabel? MissileLaunchedScore, MissileLaunchedMoney;
    public UILabel? CombatAttackScore, CombatAttackMoney;
    public SceneNode? highScoreSprite;
    public SceneNode? timeUpSprite;
    public UILabel? totalMoneyEarnedInDailyReward;
    public UILabel? totalCloseOvertakesInDailyReward;
    /// <summary>Restart does nothing in the Daily Bonus, so its button is not shown there.</summary>
    public SceneNode? restartButton;
    /// <summary>Restart, main menu, garage and watch, centred in a row under the card.</summary>
    public List<SceneNode> buttons = new();
    public System.Numerics.Vector2 buttonsCentre;
    public System.Numerics.Vector2 buttonStep;

    protected override void OnEnable()
    {
        var game = GameManager.Instance!;
        bool isDailyBonus = game.currentMode == RideModes.DAILY_BONUS;
        dailyRewardMode?.SetActive(isDailyBonus);
        otherModes?.SetActive(!isDailyBonus);
        restartButton?.SetActive(!isDailyBonus);
        ButtonRow.Place(buttons, buttonsCentre, buttonStep, centred: true);
        if (isDailyBonus) DailyRewardGameOver(game);
        else AssignTotalMoney(game);
    }

    public void AssignTotalMoney(GameManager game)
    {
        LabelNumbers.Show(totalScore, game.currentScore);
        LabelNumbers.Show(totalMoney, game.totalPriceEarningPerRide);
        LabelNumbers.Show(totalDistanceScore, game.totalDistanceCovered);
        LabelNumbers.Show(totalDistanceMoney, game.totalDistancePriceEarning);
        LabelNumbers.Show(closeOvertakeScore, game.closeOvertakes);
        LabelNumbers.Show(closeOvertakeMoney, game.closeOvertakePriceEarning);
        LabelNumbers.Show(above100KmScore, TwoDecimals(game.totalDistanceCoveredWithTheSpeedOf100KM));
        LabelNumbers.Show(above100KmMoney, game.keepAbove100KMPriceEarning);
        LabelNumbers.Show(oppositeDirectionScore, TwoDecimals(game.totalCoveredDistanceInOppositeSide));
        LabelNumbers.Show(oppositeDirectionMoney, game.oppositeDirectionPriceEarning);
        LabelNumbers.Show(MissileLaunchedScore, game.MissileLaunched);
        LabelNumbers.Show(MissileLaunchedMoney, game.TotaleMissileLaunchPoint);
        LabelNumbers.Show(CombatAttackScore, game.CombatAttack);
        LabelNumbers.Show(CombatAttackMoney, game.TotalCombatAttackPoint);
        highScoreSprite?.SetActive(game.isHighScore);
        timeUpSprite?.SetActive(game.currentMode == RideModes.TIME_TRIAL && InGamePlayView.instance?.isTimeUp == true);
    }

    /// <summary>In the Daily Bonus the score holds the cash, 50 for each close overtake.</summary>
    public void DailyRewardGameOver(GameManager game)
    {
        LabelNumbers.Show(totalMoneyEarnedInDailyReward, game.currentScore);
        LabelNumbers.Show(totalCloseOvertakesInDailyReward, game.currentScore / Constants.DAILY_REWARDS_CLOSEOVERTAKE_POINTS);
    }

    /// <summary>Halves go to the even neighbour.</summary>
    static float TwoDecimals(float value) => MathF.Round(value, 2, MidpointRounding.ToEven);
}
