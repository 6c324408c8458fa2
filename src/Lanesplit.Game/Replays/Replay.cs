namespace Lanesplit.Game.Replays;

/// <summary>A ride read back: where it started, every frame's input, its checks and, when it was
/// closed properly, its result.</summary>
public sealed class Replay
{
    public required ReplayHeader header { get; init; }
    public List<ReplayFrame> frames { get; } = new();
    public List<ReplayCheck> checks { get; } = new();
    /// <summary>The state the ride ended in; null for a replay cut off (the game was killed).</summary>
    public ReplayCheck? result { get; set; }
    public bool isCutOff => result == null;
    public float seconds => frames.Sum(f => f.delta);
}

/// <summary>A file that is not a replay this game can play; the message says why, in the player's words.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);
