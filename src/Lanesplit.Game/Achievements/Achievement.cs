using Lanesplit.Game.Core;

namespace Lanesplit.Game.Achievements;

/// <summary>The families whose tiers are checked together; at most one tier of a family is earned per check.</summary>
public enum AchievementFamily { WrongSide, Speed, CloseOvertakes, Distance, SpeedyOvertakes, ModeScores, Ownership }

/// <summary>
/// One achievement: the stored key that records it, the name and the requirement the player reads,
/// and the condition over the ride counters that earns it.
/// </summary>
public sealed record Achievement(string key, AchievementFamily family, string title, string needs, Func<GameManager, bool> holds);
