/*
 * Fills a new engine with a repeatable load and steps it until start-up work is over, so that the
 * caller measures steady frames. The nodes are constructed without being handed the engine, so it
 * is created before them. In each step Spinner costs a rotation, Mover shifts colliders so that
 * overlaps come and go, and the routines wake on timers.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Platform.Core;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform.Routines;
using Lanesplit.Platform;

namespace Lanesplit.Bench.Engine;

/// <summary>A scene shaped like a busy ride: many small behaviours, moving colliders and waiting routines.</summary>
internal static class SyntheticScene
{
    public static Lanesplit.Platform.Engine Build(int behaviours, int movingColliders, int routines)
    {
        var engine = new Lanesplit.Platform.Engine(new EngineOptions { seed = 7 });
        for (int i = 0; i < behaviours; i++)
            new SceneNode($"spinner{i}").AddComponent<Spinner>();
        for (int i = 0; i < movingColliders; i++) AddMover(i);
        var host = new SceneNode("routines").AddComponent<RoutineHost>();
        // With 30 routines the periods run from 0.05 s to 0.34 s, which spreads the wake-ups over
        // different frames.
        for (int i = 0; i < routines; i++) host.StartRoutine(host.Tick(0.05f + i * 0.01f));
        for (int i = 0; i < 120; i++) engine.Step(1 / 60f); // warm up: every Start done, pairs settled
        return engine;
    }

    /// <summary>
    /// Four lanes at x = -6, -2, 2 and 6: car 5 starts at x = -2, z = 60, and car 9 is next in that
    /// lane at z = 108. Triggers 3 wide cannot touch across lanes 4 apart, so contacts come from
    /// speeds of 10 to 16 within a lane.
    /// </summary>
    static void AddMover(int i)
    {
        var node = new SceneNode($"car{i}")
        {
            localPosition = new Vector3(-6 + 4 * (i % 4), 0.7f, i * 12f),
        };
        node.AddComponent<Rigidbody>().isKinematic = true;
        var box = node.AddComponent<BoxCollider>();
        box.size = new Vector3(2f, 1.4f, 4.5f);
        var trigger = node.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(3f, 1.4f, 6f);
        node.AddComponent<Mover>().speed = 10f + i % 7;
    }

    sealed class Spinner : Behaviour
    {
        float angle;
        protected internal override void Update()
        {
            angle += Time.deltaTime * 90f;
            node.localRotation = MathEx.Euler(0f, angle, 0f);
        }
    }

    sealed class Mover : Behaviour, ITriggerEnter
    {
        public float speed;
        public int contacts;
        protected internal override void Update()
        {
            var p = node.localPosition;
            p.Z += speed * Time.deltaTime;
            // Subtracting keeps the overshoot: 800.2 becomes 0.2.
            if (p.Z > 800f) p.Z -= 800f;
            node.localPosition = p;
        }

        public void OnTriggerEnter(Collider other) => contacts++;
    }

    sealed class RoutineHost : Behaviour
    {
        public int ticks;
        public IEnumerator Tick(float period)
        {
            // One wait object serves every turn of the loop, which therefore creates no new one.
            var wait = new WaitForSeconds(period);
            while (true)
            {
                ticks++;
                yield return wait;
            }
        }
    }
}
