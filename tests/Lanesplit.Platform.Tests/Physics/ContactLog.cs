using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

/// <summary>Writes every contact and trigger call it hears into a shared journal, as "label.Call(other)".</summary>
public sealed class ContactLog : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay, ICollisionExit
{
    public static readonly List<string> journal = new();
    public string label = "";
    /// <summary>The last Collision heard, copied: the world reuses its records.</summary>
    public (Collider collider, SceneNode node, SceneNode? bodyNode, Vector3 point) lastContact;
    /// <summary>The overshoot of the last Collision heard.</summary>
    public Vector3 lastOvershoot;

    public void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    public void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    public void OnTriggerExit(Collider other) => Note("TriggerExit", other);
    public void OnCollisionEnter(Collision collision) => Note("CollisionEnter", collision);
    public void OnCollisionStay(Collision collision) => Note("CollisionStay", collision);
    public void OnCollisionExit(Collision collision) => Note("CollisionExit", collision);

    void Note(string call, Collision collision)
    {
        lastContact = (collision.collider, collision.node, collision.bodyNode, collision.point);
        lastOvershoot = collision.overshoot;
        Note(call, collision.collider);
    }

    void Note(string call, Collider other) => journal.Add($"{label}.{call}({other.node.name})");
}
