namespace Lanesplit.Platform.Physics;

// One interface per contact hook, so a behaviour's header says which contacts it listens to. The
// dispatch calls a hook on the live behaviours of the touching collider's node and of its body's node.

/// <summary>A solid contact began this step.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>A solid contact went on through this step.</summary>
public interface ICollisionStay
{
    void OnCollisionStay(Collision collision);
}

/// <summary>A solid contact ended this step.</summary>
public interface ICollisionExit
{
    void OnCollisionExit(Collision collision);
}

/// <summary>A trigger contact began this step.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

/// <summary>A trigger contact went on through this step.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}

/// <summary>A trigger contact ended this step.</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}
