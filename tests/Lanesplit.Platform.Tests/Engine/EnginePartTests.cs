/*
 * Checks that an engine hands back the same state object for a type on every request, and that a
 * second engine gets its own.
 */
namespace Lanesplit.Platform.Tests.Engine;

/// <summary>An area's per-engine state: one per engine, kept for its life.</summary>
public sealed class EnginePartTests
{
    sealed class Counter { public int count; }

    [Fact]
    public void A_part_is_made_once_per_engine_and_not_shared_between_engines()
    {
        // The full name is needed because plain Engine would mean the enclosing namespace here.
        var first = new global::Lanesplit.Platform.Engine();
        first.Part<Counter>().count = 3;
        Assert.Same(first.Part<Counter>(), first.Part<Counter>());
        Assert.Equal(3, first.Part<Counter>().count);

        var second = new global::Lanesplit.Platform.Engine();
        Assert.Equal(0, second.Part<Counter>().count);
        Assert.Equal(3, first.Part<Counter>().count);
    }
}
