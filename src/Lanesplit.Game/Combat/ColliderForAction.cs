using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Game.Combat;

/// <summary>
/// One of the bike's two side sensors: while a rival bike's body is inside it, the rider's attack on
/// that side can knock the rival off. The node's tag ("LeftCarCollider" or "RightCarCollider") says
/// which side. Only the rival's solid box counts, so its larger close-pass volume neither sets nor
/// clears the flag.
/// </summary>
public sealed class ColliderForAction : Behaviour, ITriggerEnter, ITriggerExit
{
    public const string LEFT = "LeftCarCollider";
    public const string RIGHT = "RightCarCollider";

    public void OnTriggerEnter(Collider other) => Touch(other, true);

    public void OnTriggerExit(Collider other) => Touch(other, false);

    void Touch(Collider other, bool touching)
    {
        var rider = AnimController.instance;
        if (rider == null || other.isTrigger || !IsRivalBike(other.attachedRigidbody?.node)) return;
        if (node.CompareTag(LEFT)) rider.LeftColliderTouch = touching;
        else if (node.CompareTag(RIGHT)) rider.RightColliderTouch = touching;
    }

    static bool IsRivalBike(SceneNode? body) => body != null && body.name is
        "OtherCar1(Clone)" or "OtherCar2(Clone)" or "OtherCar4(Clone)" or "OtherCar6(Clone)";
}
