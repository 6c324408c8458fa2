using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

/// <summary>A fresh engine per test, with builders for boxes, bodies and listeners.</summary>
public abstract class PhysicsFixture
{
    protected readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    protected PhysicsFixture() => ContactLog.journal.Clear();

    protected PhysicsWorld world => engine.physics;

    /// <summary>
    /// A node at <paramref name="position"/> (local to <paramref name="parent"/>) holding a box collider of edge
    /// <paramref name="size"/>; with <paramref name="body"/> the node is a body.
    /// </summary>
    protected static BoxCollider Box(string name, Vector3 position, SceneNode? parent = null, float size = 1f,
        bool trigger = false, bool body = false)
    {
        var node = parent == null ? new SceneNode(name) : parent.AddChild(name);
        node.localPosition = position;
        if (body) node.AddComponent<Rigidbody>();
        var box = node.AddComponent<BoxCollider>();
        box.size = new Vector3(size);
        box.isTrigger = trigger;
        return box;
    }

    protected static SceneNode Body(string name, Vector3 position)
    {
        var node = new SceneNode(name) { position = position };
        node.AddComponent<Rigidbody>();
        return node;
    }

    /// <summary>A listening bike and a van, both bodies, already in contact; what they heard so far is cleared.</summary>
    protected (SceneNode bike, SceneNode van) BikeTouchingVan()
    {
        var bike = Box("bike", Vector3.Zero, body: true).node;
        var van = Box("van", new Vector3(0.5f, 0, 0), body: true).node;
        Listen(bike);
        FixedSteps();
        Heard();
        return (bike, van);
    }

    protected static ContactLog Listen(SceneNode node)
    {
        var log = node.AddComponent<ContactLog>();
        log.label = node.name;
        return log;
    }

    /// <summary>Frames of exactly one fixed step each.</summary>
    protected void FixedSteps(int frames = 1)
    {
        for (int i = 0; i < frames; i++) engine.Step(Time.fixedDeltaTime);
    }

    /// <summary>The journal so far, which is then cleared.</summary>
    protected static string[] Heard()
    {
        var lines = ContactLog.journal.ToArray();
        ContactLog.journal.Clear();
        return lines;
    }
}
