/*
 * Guards against garbage made by the physics step and by rays during a long ride. The test builds
 * a road of 40 segments and 40 cars with trigger zones, runs 200 steps to warm up, then measures
 * the bytes allocated over 200 more. Counter receives the contact events without allocating, which
 * proves that the measured steps did real work.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

public class SteadyStateTests : PhysicsFixture
{
    sealed class Counter : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay, ICollisionExit
    {
        /// <summary>
        /// A plain count, as a list or log of events would itself allocate and spoil the
        /// measurement.
        /// </summary>
        public int calls;
        public void OnTriggerEnter(Collider other) => calls++;
        public void OnTriggerStay(Collider other) => calls++;
        public void OnTriggerExit(Collider other) => calls++;
        public void OnCollisionEnter(Collision collision) => calls++;
        public void OnCollisionStay(Collision collision) => calls++;
        public void OnCollisionExit(Collision collision) => calls++;
    }

    [Fact]
    public void Stepping_a_ride_allocates_nothing_once_warm()
    {
        var cars = new List<SceneNode>();
        for (int i = 0; i < 40; i++)
        {
            Box("segment", new Vector3(0, -1, i * 10), size: 10f);
            var car = Box("car", new Vector3(i % 4 * 4 - 6, 0, i * 7), body: true).node;
            Box("overtake", Vector3.Zero, parent: car, size: 3f, trigger: true);
            car.AddComponent<Counter>();
            cars.Add(car);
        }
        var counter = cars[0].GetComponent<Counter>()!;

        void Ride(int step)
        {
            // Cars drift along z and in and out of each other's zones, so contacts begin and end.
            for (int i = 0; i < cars.Count; i++)
                cars[i].position += new Vector3(0, 0, (i % 3 - 1) * 0.4f * MathF.Sin(step * 0.1f + i));
            world.Step(Time.fixedDeltaTime);
            world.Raycast(cars[step % cars.Count].position, Vector3.UnitZ, out _, 20f);
        }

        // The first 200 steps let one-time costs, such as compiling methods and growing buffers,
        // fall outside the measurement.
        for (int step = 0; step < 200; step++) Ride(step);
        int callsBefore = counter.calls;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 200; step < 400; step++) Ride(step);
        // Read before the asserts, so that nothing they allocate is counted. The figure covers
        // this thread only.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counter.calls > callsBefore); // events were delivered while measuring
        Assert.Equal(0, allocated);
    }
}
