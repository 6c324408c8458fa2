/*
 * Checks that colliders on a template stay out of the world while those on its copies join it,
 * with settings carried over and contacts of their own. The first test uses the car built by
 * CarTemplate, the second copies a van that is already touching the bike.
 */
using System.Numerics;
using Lanesplit.Platform.Physics;
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Physics;

public class TemplateColliderTests : PhysicsFixture
{
    static SceneNode CarTemplate()
    {
        var template = SceneNode.Template("OtherCar");
        template.AddComponent<Rigidbody>();
        var box = template.AddComponent<BoxCollider>();
        box.center = new Vector3(0, 0.5f, 0);
        box.size = new Vector3(2, 1, 4);
        var overtake = template.AddChild("overtakeZone");
        var zone = overtake.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(6, 1, 4);
        return template;
    }

    [Fact]
    public void Template_colliders_never_join_their_copies_do()
    {
        var template = CarTemplate();
        // The bike spans x from 2 to 3: outside the car's box, which ends at 1, but within the
        // zone, which reaches 3. Only the trigger can answer.
        var bike = Box("bike", new Vector3(2.5f, 0.5f, 0), body: true).node;
        Listen(bike);
        FixedSteps();
        Assert.Empty(Heard());
        Assert.False(world.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out _, hitTriggers: true));

        Behaviour.Instantiate(template);
        FixedSteps();

        // The copy keeps its template's trigger flag, centre and size.
        Assert.Equal(new[] { "bike.TriggerEnter(overtakeZone)" }, Heard());
        // At z = 1.9 the ray meets the box only if its length of 4 was copied. Its top is at 0.5 +
        // 0.5 = 1, hence 4 below the start.
        Assert.True(world.Raycast(new Vector3(0, 5, 1.9f), -Vector3.UnitY, out var hit));
        Assert.Equal("OtherCar(Clone)", hit.node.name);
        Assert.Equal(4f, hit.distance, 1e-5f);
    }

    [Fact]
    public void Copy_of_a_live_collider_has_contacts_of_its_own()
    {
        var (_, van) = BikeTouchingVan();

        // The copy stands where the van does, so it touches the bike at once and enters while the
        // van's contact stays.
        var copy = Behaviour.Instantiate(van);
        FixedSteps();
        Assert.Equal(new[] { "bike.CollisionStay(van)", "bike.CollisionEnter(van(Clone))" }, Heard());

        van.SetActive(false);
        FixedSteps();
        Assert.Equal(new[] { "bike.CollisionExit(van)", "bike.CollisionStay(van(Clone))" }, Heard());
        Assert.True(copy.GetComponent<BoxCollider>()!.isLive);
    }
}
