/*
 * Exercises the subscribe, unsubscribe and raise rules of the static GameSignals events. The
 * theories receive a signal's name, look up its hooks in the shared signals table, and judge the
 * outcome by the order of the labels that recorders leave in calls. The two facts at the end work
 * on onGameOver alone and change its handler list from several threads, once with the raises
 * afterwards and once with raises running at the same time.
 */
using System.Collections.Concurrent;
using Lanesplit.Game.Core;
using Lanesplit.Platform;

namespace Lanesplit.Game.Tests.Core;

/// <summary>Subscription and raising, run for each of the five signals.</summary>
public sealed class GameSignalsTests
{
    /// <summary>Subscribe, unsubscribe and raise of one signal, with plain actions as handlers.</summary>
    public sealed record SignalHooks(Action<Action> subscribe, Action<Action> unsubscribe, Action raise);

    /// <summary>
    /// Each event has its own delegate type, so every call wraps the plain action in a new
    /// delegate. Removal still finds the entry, because two delegates are equal when they have the
    /// same method and the same target, here the same Action object.
    /// </summary>
    static readonly Dictionary<string, SignalHooks> signals = new()
    {
        ["onGameStart"] = new(h => GameSignals.onGameStart += new GameSignals.OnGameStart(h),
            h => GameSignals.onGameStart -= new GameSignals.OnGameStart(h), GameSignals.RaiseOnGameStart),
        ["onGameOver"] = new(h => GameSignals.onGameOver += new GameSignals.OnGameOver(h),
            h => GameSignals.onGameOver -= new GameSignals.OnGameOver(h), GameSignals.RaiseOnGameOver),
        ["onGameStop"] = new(h => GameSignals.onGameStop += new GameSignals.OnGameStop(h),
            h => GameSignals.onGameStop -= new GameSignals.OnGameStop(h), GameSignals.RaiseOnGameStop),
        ["onGamePause"] = new(h => GameSignals.onGamePause += new GameSignals.OnGamePause(h),
            h => GameSignals.onGamePause -= new GameSignals.OnGamePause(h), GameSignals.RaiseOnGamePause),
        ["onUpdatePlayerMoney"] = new(h => GameSignals.onUpdatePlayerMoney += new GameSignals.OnUpdatePlayerMoney(h),
            h => GameSignals.onUpdatePlayerMoney -= new GameSignals.OnUpdatePlayerMoney(h), GameSignals.RaiseOnUpdatePlayerMoney),
    };

    /// <summary>
    /// Names are passed rather than the hooks, since a string is serializable theory data and gives
    /// each signal a readable case of its own.
    /// </summary>
    public static TheoryData<string> SignalNames => new(signals.Keys);

    /// <summary>
    /// An instance field is enough: xUnit builds a new instance of the class for each case, so
    /// labels do not carry over.
    /// </summary>
    readonly List<string> calls = new();

    // A boot clears every signal, so each test starts with empty lists.
    public GameSignalsTests() => _ = new Engine();

    /// <summary>
    /// The lambda captures label, so each call gives a new delegate that equals no other, even
    /// under the same label. A test that wants to unsubscribe must keep the one it subscribed.
    /// </summary>
    Action Recorder(string label) => () => calls.Add(label);

    [Theory, MemberData(nameof(SignalNames))]
    public void A_handler_subscribed_twice_runs_twice_and_needs_two_unsubscriptions(string signal)
    {
        var s = signals[signal];
        var handler = Recorder("h");
        s.subscribe(handler);
        s.subscribe(handler);

        s.raise();
        s.unsubscribe(handler);
        s.raise();
        s.unsubscribe(handler);
        s.raise();

        // The three raises find two, one and no entries: 2 + 1 + 0 = 3 calls. The last one also
        // shows that raising an emptied signal does not throw.
        Assert.Equal(["h", "h", "h"], calls);
    }

    [Theory, MemberData(nameof(SignalNames))]
    public void Unsubscribing_removes_the_last_equal_entry_and_ignores_a_handler_that_is_not_there(string signal)
    {
        var s = signals[signal];
        Action a = Recorder("a"), b = Recorder("b");
        s.subscribe(a);
        s.subscribe(b);
        s.subscribe(a);

        // The list is a, b, a. Taking out the last a leaves a, b, while taking out the first would
        // leave b, a, so the order checked below tells the two apart.
        s.unsubscribe(a);
        s.unsubscribe(Recorder("never subscribed"));
        s.raise();

        Assert.Equal(["a", "b"], calls);
    }

    [Theory, MemberData(nameof(SignalNames))]
    public void A_raise_calls_the_list_it_read(string signal)
    {
        var s = signals[signal];
        Action late = Recorder("late"), second = Recorder("second");
        // Assigned in two steps because the lambda refers to itself to unsubscribe; it is set
        // before anything can call it.
        Action first = null!;
        first = () =>
        {
            calls.Add("first");
            s.unsubscribe(first);
            s.unsubscribe(second);
            s.subscribe(late);
        };
        s.subscribe(first);
        s.subscribe(second);

        s.raise();
        // second still runs although first removed it before its turn, and late, added during the
        // raise, has to wait for the next one.
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        s.raise();
        Assert.Equal(["late"], calls);
    }

    [Theory, MemberData(nameof(SignalNames))]
    public void A_raise_keeps_calling_the_list_it_read_when_a_handler_moves_another_to_the_end(string signal)
    {
        // Replaced lists are reused for later changes of the same length, but never one a raise is walking.
        var s = signals[signal];
        Action a = Recorder("a"), b = Recorder("b");
        s.subscribe(() =>
        {
            calls.Add("mover");
            // The list goes from mover, a, b to mover, b and then to mover, b, a. That is the
            // length of the list being walked, so a reuse of it in place would show here as b
            // being called before a.
            s.unsubscribe(a);
            s.subscribe(a);
        });
        s.subscribe(a);
        s.subscribe(b);

        s.raise();
        Assert.Equal(["mover", "a", "b"], calls);

        calls.Clear();
        s.raise();
        Assert.Equal(["mover", "b", "a"], calls);
    }

    [Theory, MemberData(nameof(SignalNames))]
    public void A_raise_reaches_only_the_handlers_of_its_own_signal(string signal)
    {
        // Every signal gets a recorder labelled with its own name, so a raise that reached a
        // neighbour's list would add a second or a wrong label.
        foreach (var (name, hooks) in signals) hooks.subscribe(Recorder(name));

        signals[signal].raise();

        Assert.Equal([signal], calls);
    }

    [Fact]
    public void Subscriptions_from_many_threads_at_once_are_all_kept()
    {
        const int THREADS = 8, EACH = 500;
        int runs = 0;
        GameSignals.OnGameOver handler = () => Interlocked.Increment(ref runs);

        // If two threads read the same list and both replaced it, one addition would be lost and
        // the count would fall short of 8 × 500 = 4000.
        Parallel.For(0, THREADS, new ParallelOptions { MaxDegreeOfParallelism = THREADS }, _ =>
        {
            for (int i = 0; i < EACH; i++) GameSignals.onGameOver += handler;
        });
        GameSignals.RaiseOnGameOver();
        Assert.Equal(THREADS * EACH, runs);

        // All entries are equal, so it does not matter whose entry a thread removes; 4000 removals
        // must empty the list.
        Parallel.For(0, THREADS, new ParallelOptions { MaxDegreeOfParallelism = THREADS }, _ =>
        {
            for (int i = 0; i < EACH; i++) GameSignals.onGameOver -= handler;
        });
        runs = 0;
        GameSignals.RaiseOnGameOver();
        Assert.Equal(0, runs);
    }

    [Fact]
    public async Task Raises_beside_subscriptions_on_other_threads_always_see_a_whole_list()
    {
        // Ten steady handlers, then whichever changers were subscribed when the raise read the list:
        // a list caught while being refilled for reuse would show a gap, a stranger or a changer twice.
        const int STEADY = 10, CHANGERS = 4, CYCLES = 5000;
        // Handlers run on the thread that raises, so a list per thread keeps the runs of the two
        // raisers apart.
        var run = new ThreadLocal<List<int>>(() => new());
        for (int i = 0; i < STEADY; i++)
        {
            // A for loop has one variable for all its turns; without this copy every handler would
            // add the final value, 10.
            int id = i;
            GameSignals.onGameOver += () => run.Value!.Add(id);
        }
        // Changers add the ids 10 to 13, above the steady 0 to 9. Each delegate is kept in the
        // array so that += and -= name the same one.
        var changers = Enumerable.Range(0, CHANGERS).Select(t => new GameSignals.OnGameOver(() => run.Value!.Add(STEADY + t))).ToArray();
        var broken = new ConcurrentQueue<string>();
        int finished = 0;

        var raisers = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
        {
            while (Volatile.Read(ref finished) < CHANGERS)
            {
                run.Value!.Clear();
                GameSignals.RaiseOnGameOver();
                // Broken runs are collected as text and checked at the end, which keeps the
                // raisers going and shows the ids in the failure message. Both raisers may add at
                // once, hence the concurrent queue.
                if (!IsWhole(run.Value!, STEADY)) broken.Enqueue(string.Join(",", run.Value!));
            }
        })).ToArray();
        Parallel.For(0, CHANGERS, new ParallelOptions { MaxDegreeOfParallelism = CHANGERS }, t =>
        {
            for (int i = 0; i < CYCLES; i++)
            {
                GameSignals.onGameOver += changers[t];
                GameSignals.onGameOver -= changers[t];
            }
            // Counted once per changer after its last cycle; the raisers loop until all four are
            // in.
            Interlocked.Increment(ref finished);
        });
        await Task.WhenAll(raisers);

        Assert.Empty(broken);
    }

    /// <summary>
    /// A whole run begins with 0 to 9 in order, followed by changer ids in any order with none
    /// repeated. With ten steady handlers, 0 to 9, 12, 10 passes; 0 to 9, 12, 12 fails, as one
    /// distinct id is not 12 - 10 = 2. A run shorter than ten fails at the first comparison.
    /// </summary>
    static bool IsWhole(List<int> run, int steady) =>
        run.Take(steady).SequenceEqual(Enumerable.Range(0, steady)) &&
        run.Skip(steady).All(id => id >= steady) && run.Skip(steady).Distinct().Count() == run.Count - steady;
}
