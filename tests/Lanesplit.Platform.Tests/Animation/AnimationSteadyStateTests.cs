/*
 * Requires that a player which plays, queues, loops and stops clips allocates no managed memory
 * once warm. Ride runs one frame of a fixed schedule, first to warm up and then between two
 * readings of this thread's allocation counter.
 */
using System.Numerics;
using Lanesplit.Platform.Animation;

namespace Lanesplit.Platform.Tests.Animation;

public class AnimationSteadyStateTests : AnimationRig
{
    [Fact]
    public void Playing_queueing_and_looping_allocate_nothing_once_warm()
    {
        player.AddClip(Raise("Sway", 0.5f, WrapMode.Loop).Scale("Arm/Hand", new(0f, Vector3.One), new(0.5f, new Vector3(2f))));
        player.AddClip(Wave("Wave"));
        player.defaultClip = "Sway";

        void Ride(int frame)
        {
            if (frame % 40 == 0) player.Play("Wave");
            if (frame % 40 == 5) player.PlayQueued("Sway");
            if (frame % 80 == 79) player.Stop();
            engine.Step(FRAME);
        }

        // These 200 frames cover the whole 80-frame schedule twice, so each request has run before
        // counting starts.
        for (int frame = 0; frame < 200; frame++) Ride(frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 200; frame < 400; frame++) Ride(frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
