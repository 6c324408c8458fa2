/*
 * Checks that messages sent by method name reach the right nodes. Receiver records what it gets in
 * its list, and Silent stands for a component with no matching method. Upward messages go to
 * ancestors, broadcasts go to the sending node and its descendants, and inactive nodes are passed
 * over.
 */
using Lanesplit.Platform;

namespace Lanesplit.Platform.Tests.Engine;

public class MessageTests
{
    readonly Lanesplit.Platform.Engine engine = new(new EngineOptions { rethrowBehaviourErrors = true });

    sealed class Receiver : Behaviour
    {
        public readonly List<object?> got = new();
        /// <summary>
        /// Reached through its name as a string, so renaming this method without changing the
        /// callers' strings breaks delivery.
        /// </summary>
        public void ChangeMovingStatus(bool halted) => got.Add(halted);
        public void EnemyKillAnim() => got.Add("kill");
    }

    sealed class Silent : Behaviour { }

    [Fact]
    public void Messages_travel_up_to_ancestors_and_down_to_descendants()
    {
        var top = new SceneNode("top");
        var mid = top.AddChild("mid");
        var leaf = mid.AddChild("leaf");
        var rTop = top.AddComponent<Receiver>();
        var rLeaf = leaf.AddComponent<Receiver>();
        mid.AddComponent<Silent>();

        // Sent from the middle, so the receiver above must hear it and the one below must not.
        mid.SendMessageUpwards("ChangeMovingStatus", true);
        Assert.Equal(new object?[] { true }, rTop.got);
        Assert.Empty(rLeaf.got);

        top.BroadcastMessage("EnemyKillAnim");
        Assert.Equal(new object?[] { true, "kill" }, rTop.got);
        Assert.Equal(new object?[] { "kill" }, rLeaf.got);
    }

    [Fact]
    public void A_message_without_receivers_does_nothing()
    {
        var n = new SceneNode("n");
        n.AddComponent<Silent>();
        n.BroadcastMessage("NobodyHasThis", 3);
        n.SendMessageUpwards("NobodyHasThis");
        // Silent lacks the method, and that must not count as an error, with or without an
        // argument.
        Assert.Equal(0, engine.errorCount);
    }

    [Fact]
    public void Inactive_nodes_do_not_receive()
    {
        var top = new SceneNode("top");
        var child = top.AddChild("child");
        var r = child.AddComponent<Receiver>();
        child.SetActive(false);
        top.BroadcastMessage("EnemyKillAnim");
        Assert.Empty(r.got);
    }
}
