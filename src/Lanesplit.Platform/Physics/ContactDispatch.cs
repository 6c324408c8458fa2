namespace Lanesplit.Platform.Physics;

/// <summary>
/// Delivers a contact event to the live behaviours on each collider's own node and on its body's node,
/// once per behaviour that implements the phase's hook: the trigger hooks when the pair is a trigger
/// contact, the collision hooks otherwise.
/// </summary>
internal static class ContactDispatch
{
    public static void Send(ContactPair pair, ContactPhase phase)
    {
        SendSide(pair.a, pair.bodyA, pair.b, pair.aSees, pair.isTrigger, phase);
        SendSide(pair.b, pair.bodyB, pair.a, pair.bSees, pair.isTrigger, phase);
    }

    static void SendSide(Collider own, Rigidbody? body, Collider other, Collision seen, bool trigger, ContactPhase phase)
    {
        SendToNode(own.node, other, seen, trigger, phase);
        if (body != null && body.node != own.node) SendToNode(body.node, other, seen, trigger, phase);
    }

    static void SendToNode(SceneNode node, Collider other, Collision seen, bool trigger, ContactPhase phase)
    {
        var components = node.components;
        // A behaviour added by a callback hears from the next step on.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.isLive) continue;
            try
            {
                if (trigger) CallTrigger(b, other, phase);
                else CallCollision(b, seen, phase);
            }
            catch (Exception e)
            {
                b.engine.ReportError(b, e);
            }
        }
    }

    static void CallTrigger(Behaviour b, Collider other, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter: (b as ITriggerEnter)?.OnTriggerEnter(other); break;
            case ContactPhase.Stay: (b as ITriggerStay)?.OnTriggerStay(other); break;
            default: (b as ITriggerExit)?.OnTriggerExit(other); break;
        }
    }

    static void CallCollision(Behaviour b, Collision seen, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter: (b as ICollisionEnter)?.OnCollisionEnter(seen); break;
            case ContactPhase.Stay: (b as ICollisionStay)?.OnCollisionStay(seen); break;
            default: (b as ICollisionExit)?.OnCollisionExit(seen); break;
        }
    }
}
