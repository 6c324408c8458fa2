namespace Lanesplit.Game.Core;

/// <summary>
/// What the ride's rules ask of the screens. The UI implements it and puts itself in
/// <see cref="GameServices.rideDisplay"/> when it wakes, so the bike, the rider and the camera never
/// look up a panel or a screen class.
/// </summary>
public interface IRideDisplay
{
    /// <summary>The in-ride display is on screen, so a count-down request is answered.</summary>
    bool isUp { get; }

    /// <summary>Hides the ride controls and counts down from <paramref name="countDownNum"/>; "Go!" starts the ride.</summary>
    void CountDownBegin(int countDownNum);

    /// <summary>The combo panel shows the running combo's overtakes; it slides in at the second.</summary>
    void ShowCombo(int comboOvertakes);

    /// <summary>The combo is over: its panel slides out.</summary>
    void EndCombo();

    /// <summary>One of the two close-overtake pop-ups shows "+points" for a second.</summary>
    void DisplayOverTakePoint(bool firstPopUp, float points);

    /// <summary>Shows a combat or missile message for a moment.</summary>
    void MissileNCombatLabelShow(string label);

    /// <summary>The ride is over: the UI hands over to what follows it.</summary>
    void Gameover();
}
