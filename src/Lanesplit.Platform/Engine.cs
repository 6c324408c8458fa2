using Lanesplit.Platform.Core;
using Lanesplit.Platform.Diagnostics;
using Lanesplit.Platform.Input;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Pool;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform.Scenes;
namespace Lanesplit.Platform;

/// <summary>What a host sets when it boots an engine.</summary>
public sealed record EngineOptions
{
    public int seed { get; init; } = 1;
    /// <summary>Tests want a behaviour's exception to fail them; the game logs it and goes on.</summary>
    public bool rethrowBehaviourErrors { get; init; }
}

/// <summary>
/// Owns a running game: the scene's nodes, behaviours, routines, physics, scenes and pools. A host calls
/// <see cref="Step"/> once per frame; the order inside a step is fixed (input, scene loading, Start,
/// fixed steps with physics, Update, routines, LateUpdate, deferred destruction, a requested world shift).
/// </summary>
public sealed partial class Engine
{
    public static Engine? Current { get; private set; }

    readonly EngineOptions options;
    internal readonly List<SceneNode> roots = new();
    internal readonly RoutineScheduler routines = new();
    readonly BehaviourList updaters = new();
    readonly BehaviourList fixedUpdaters = new();
    readonly BehaviourList lateUpdaters = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<Behaviour> startBatch = new();
    readonly List<SceneNode> destroyQueue = new();
    int nextCreationOrder;
    /// <summary>
    /// Game time not yet used up by fixed steps, carried from frame to frame.
    /// </summary>
    float fixedAccumulator;
    const int MAX_FIXED_STEPS = 5;

    public readonly PhysicsWorld physics = new();
    public readonly SceneManager scenes;
    public readonly ObjectPools pools;
    public readonly InputState input = new();
    public int errorCount { get; private set; }
    /// <summary>The seed this engine was booted with.</summary>
    public int seed => options.seed;

    public Engine(EngineOptions? options = null)
    {
        this.options = options ?? new EngineOptions();
        Log.ClearEntries();
        StaticResets.ResetAll();
        Rand.Seed(this.options.seed);
        // Set before the managers are made, so code they run can reach this engine; its scenes and
        // pools are still null at that point.
        Current = this;
        scenes = new SceneManager(this);
        pools = new ObjectPools();
    }

    /// <summary>Raised in each step once the frame's time and input are published (a ride's recorder).</summary>
    public event Action? inputPublished;

    /// <summary>Scaled time not yet taken by a fixed step; a replay resumes the recorded one.</summary>
    public float fixedPhase
    {
        get => fixedAccumulator;
        set => fixedAccumulator = value;
    }

    public void Step(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        input.BeginFrame();
        inputPublished?.Invoke();
        scenes.Advance();
        RunStarts();
        RunFixedSteps();
        RunUpdates(updaters, static b => b.Update());
        routines.Step();
        RunUpdates(lateUpdaters, static b => b.LateUpdate());
        FlushDestroyed();
        ApplyWorldShift();
    }

    void RunStarts()
    {
        if (startQueue.Count == 0) return;
        // Moved to a batch of its own, so a Start that queues another behaviour adds to the
        // emptied queue and that one waits for the next frame.
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        for (int i = 0; i < startBatch.Count; i++) startBatch[i].RunStart();
        startBatch.Clear();
    }

    void RunFixedSteps()
    {
        // While time is stopped nothing is added, and the remainder is kept.
        if (Time.timeScale <= 0f) return;
        fixedAccumulator += Time.deltaTime;
        int steps = 0;
        // With a fixed step of 0.02 s, a frame of 0.05 s runs two steps and leaves about 0.01 s
        // for the next.
        while (fixedAccumulator >= Time.fixedDeltaTime && steps < MAX_FIXED_STEPS)
        {
            RunUpdates(fixedUpdaters, static b => b.FixedUpdate());
            physics.Step(Time.fixedDeltaTime);
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
        }
        // At the cap the backlog is dropped, or a slow frame would burden the following ones: at
        // 0.02 s per step, a 0.5 s frame runs five steps and forgets the other 0.4 s.
        if (steps == MAX_FIXED_STEPS) fixedAccumulator = 0f;
    }

    void RunUpdates(BehaviourList list, Action<Behaviour> hook)
    {
        int count = list.Count; // behaviours made during this pass start next frame
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            // Checked at each turn, as an earlier hook in this pass may have removed or disabled
            // the behaviour.
            if (b != null && b.started && b.isLive) Guard(b, hook);
        }
        list.Compact();
    }

    internal void Register(Behaviour b)
    {
        b.creationOrder = nextCreationOrder++;
        if (b.typeInfo.hasUpdate) updaters.Add(b);
        if (b.typeInfo.hasFixedUpdate) fixedUpdaters.Add(b);
        if (b.typeInfo.hasLateUpdate) lateUpdaters.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        updaters.Remove(b);
        fixedUpdaters.Remove(b);
        lateUpdaters.Remove(b);
    }

    internal void QueueStart(Behaviour b)
    {
        b.startQueued = true;
        startQueue.Add(b);
    }

    /// <summary>
    /// Passing the behaviour as an argument lets the update passes use static lambdas, with no
    /// closure made per call.
    /// </summary>
    internal void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { ReportError(b, e); }
    }

    internal void Guard(Behaviour b, Action call)
    {
        try { call(); }
        catch (Exception e) { ReportError(b, e); }
    }

    internal void ReportError(Behaviour b, Exception e)
    {
        errorCount++;
        Log.Error($"{b.GetType().Name} on '{b.node.name}': {e}");
        // Leaves Guard as well, so the rest of that Step does not run.
        if (options.rethrowBehaviourErrors) throw new BehaviourException(b, e);
    }
}

public sealed class BehaviourException(Behaviour behaviour, Exception inner)
    : Exception($"{behaviour.GetType().Name} on '{behaviour.node.name}' failed: {inner.Message}", inner);
