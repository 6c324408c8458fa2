/*
 * Checks routines, delayed calls and reusable routine bodies against an engine stepped by hand.
 * Host supplies routines that write to its log and a counter for delayed calls. MakeHost sets up a
 * running host, StepFor advances a number of fixed frames, and the tests then look at the log, the
 * counter or the routine's handle. Ended routines are reused, so several tests check that an old
 * handle does not act on the routine that took its place.
 */
using System.Collections;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Engine;

public class RoutineTests
{
    const float FRAME = 1 / 60f;
    readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    sealed class Host : Behaviour
    {
        public readonly List<string> log = new();
        public int calls;
        public void Count() => calls++;

        public IEnumerator WaitOneSecond()
        {
            log.Add("begin");
            yield return new WaitForSeconds(1f);
            log.Add($"end@{Time.time:0.00}");
        }

        public IEnumerator EveryFrame()
        {
            // Has no end of its own, so it stops only when something stops it, and its growing log
            // shows that it still runs.
            while (true)
            {
                log.Add($"f{Time.frameCount}");
                yield return null;
            }
        }

        public IEnumerator WaitReal()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            log.Add("real");
        }
    }

    Host MakeHost(out SceneNode node)
    {
        node = new SceneNode("host");
        var h = node.AddComponent<Host>();
        // One step gets the host past its first frame before a test starts any routine.
        engine.Step(FRAME);
        return h;
    }

    void StepFor(float seconds)
    {
        // Rounds because dividing floats can land just under a whole number, and truncating would
        // then lose a frame. For 0.9 s it runs 54 steps.
        for (int i = 0; i < (int)MathF.Round(seconds / FRAME); i++) engine.Step(FRAME);
    }

    [Fact]
    public void Routine_runs_at_once_up_to_its_first_wait_and_resumes_after_one_second_of_game_time()
    {
        var h = MakeHost(out _);
        h.StartRoutine(h.WaitOneSecond());
        Assert.Equal(new[] { "begin" }, h.log);
        StepFor(0.9f);
        Assert.Single(h.log);
        // Now 66 frames, 1.1 s, have passed. The margins of 0.1 s on both sides keep the test off
        // the exact frame on which the wait ends.
        StepFor(0.2f);
        Assert.Equal(2, h.log.Count);
    }

    [Fact]
    public void Game_time_wait_does_not_advance_while_time_scale_is_zero_but_a_real_time_wait_does()
    {
        var h = MakeHost(out _);
        h.StartRoutine(h.WaitOneSecond());
        h.StartRoutine(h.WaitReal());
        Time.timeScale = 0f;
        StepFor(3f);
        Assert.Equal(new[] { "begin", "real" }, h.log);
        // The scale is static, so it must go back to 1 for the game-time wait to finish. That wait
        // still needs its full second, as the 3 s at scale zero did not count.
        Time.timeScale = 1f;
        StepFor(1.1f);
        Assert.Equal(3, h.log.Count);
    }

    [Fact]
    public void Zero_second_wait_still_lasts_one_frame()
    {
        var h = MakeHost(out _);
        h.StartRoutine(Wait0(h.log));
        Assert.Equal(new[] { "a" }, h.log);
        engine.Step(FRAME);
        Assert.Equal(new[] { "a", "b" }, h.log);

        static IEnumerator Wait0(List<string> log)
        {
            log.Add("a");
            yield return new WaitForSeconds(0f);
            log.Add("b");
        }
    }

    public static TheoryData<string> Stoppers => new() { "deactivate node", "disable behaviour", "destroy node", "stop by handle" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Routine_stops_when_its_owner_goes_away(string how)
    {
        var h = MakeHost(out var node);
        var r = h.StartRoutine(h.EveryFrame());
        engine.Step(FRAME);
        int before = h.log.Count;
        switch (how)
        {
            case "deactivate node": node.SetActive(false); break;
            case "disable behaviour": h.enabled = false; break;
            // Destruction waits for the end of the frame and the routine may log once more before
            // it, so the count is taken again after that step.
            case "destroy node": Behaviour.Destroy(node); engine.Step(FRAME); before = h.log.Count; break;
            default: h.StopRoutine(r); break;
        }
        StepFor(0.5f);
        Assert.Equal(before, h.log.Count);
        Assert.False(r.isRunning);
        if (how == "deactivate node")
        {
            node.SetActive(true);
            StepFor(0.2f);
            Assert.Equal(before, h.log.Count); // a stopped routine does not come back
        }
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay_by_action_or_by_name()
    {
        var h = MakeHost(out _);
        h.Invoke(h.Count, 0.5f);
        h.Invoke(nameof(Host.Count), 0.5f);
        StepFor(0.45f);
        Assert.Equal(0, h.calls);
        StepFor(1f);
        // Each form has run once, and the extra time shows that neither repeats.
        Assert.Equal(2, h.calls);
    }

    [Fact]
    public void Repeating_call_runs_at_its_period_until_cancelled()
    {
        var h = MakeHost(out _);
        h.InvokeRepeating(h.Count, 0.1f, 0.25f);
        StepFor(1.0f); // 0.1, 0.35, 0.6, 0.85
        // The next call would be due at 1.1 s, after the steps so far.
        Assert.Equal(4, h.calls);
        Assert.True(h.IsInvoking());
        h.CancelInvoke();
        StepFor(1f);
        Assert.Equal(4, h.calls);
        Assert.False(h.IsInvoking());
    }

    [Fact]
    public void Delayed_call_stops_with_its_node()
    {
        var h = MakeHost(out var node);
        h.InvokeRepeating(nameof(Host.Count), 0f, 0.1f);
        StepFor(0.25f);
        int seen = h.calls;
        node.SetActive(false);
        StepFor(1f);
        Assert.Equal(seen, h.calls);
    }

    [Fact]
    public void Routine_can_wait_for_another()
    {
        var h = MakeHost(out _);
        var inner = h.StartRoutine(h.WaitOneSecond());
        h.StartRoutine(After(inner, h.log));
        StepFor(1.2f);
        // "after" comes last, so the waiting routine resumed only once the inner one had logged
        // its end.
        Assert.Equal("after", h.log[^1]);
    }

    [Fact]
    public void A_stale_handle_cannot_stop_the_routine_that_reuses_its_slot()
    {
        var h = MakeHost(out _);
        var old = h.StartRoutine(h.WaitOneSecond());
        h.StopRoutine(old);
        engine.Step(FRAME); // the ended routine goes back for reuse
        var reused = h.StartRoutine(h.EveryFrame());
        // By now the slot belongs to the new routine, so this call must do nothing; the growing
        // log below shows it did not stop it.
        h.StopRoutine(old);
        int before = h.log.Count;
        StepFor(0.1f);
        Assert.False(old.isRunning);
        Assert.True(reused.isRunning);
        Assert.True(h.log.Count > before);
    }

    [Fact]
    public void A_routine_waiting_on_a_stale_handle_goes_on()
    {
        var h = MakeHost(out _);
        var inner = h.StartRoutine(h.WaitOneSecond());
        h.StopRoutine(inner);
        engine.Step(FRAME);
        // With an endless routine in the slot, a wait that looked only at the slot and not at the
        // handle's age would never finish.
        h.StartRoutine(h.EveryFrame()); // takes the ended routine's slot and runs on
        h.StartRoutine(After(inner, h.log));
        StepFor(0.1f);
        Assert.Contains("after", h.log);
    }

    [Fact]
    public void Reused_bodies_are_never_handed_out_while_running()
    {
        var h = MakeHost(out _);
        var bodies = new RoutineBodies<Countdown>();
        var first = bodies.Free();
        first.frames = 3;
        bodies.Run(h, first);
        var second = bodies.Free();
        Assert.NotSame(first, second);
        second.frames = 1;
        bodies.Run(h, second);
        // Six frames are more than either countdown needs, so both bodies have ended and are free
        // again.
        StepFor(0.1f);
        Assert.Same(first, bodies.Free());
    }

    static IEnumerator After(Routine inner, List<string> log)
    {
        yield return inner;
        log.Add("after");
    }

    sealed class Countdown : RoutineBody
    {
        public int frames;
        /// <summary>
        /// With frames at 3 it returns true three times, then false, and leaves the field at -1. It
        /// must therefore be set again before each run.
        /// </summary>
        public override bool MoveNext() => frames-- > 0;
    }
}
