/*
 * Checks what host.Instantiate copies and what it shares when it clones a node with its children.
 * The source tree has two children whose Holder components point at each other, at themselves
 * through a list, and at a node outside the tree. After cloning, the test compares copy and source
 * by reference, because equal values alone would not show whether an object is shared.
 */
using System.Numerics;
using Salon.Engine.Core;

namespace Salon.Engine.Tests.Core;

public class CloneTests
{
    private sealed class Holder : Behaviour
    {
        public Node? Target;
        public Holder? Peer;
        public List<Node> Many = new();
        public Node? Outside;
        public int Number;
        public int[] Values = Array.Empty<int>();
        public bool Cloned;
        protected internal override void OnCloned(Component source, CloneMap map) => Cloned = true;
    }

    [Fact]
    public void A_clone_remaps_references_inside_the_subtree_and_keeps_outside_ones()
    {
        var host = new GameHost();
        var outside = host.World.CreateNode("outside");
        var root = host.World.CreateNode("brow");
        var a = host.World.CreateNode("a", root);
        var b = host.World.CreateNode("b", root);
        a.LocalPosition = new Vector3(5, 6, 0);
        b.SetActive(false);
        var ha = a.AddComponent<Holder>();
        var hb = b.AddComponent<Holder>();
        // Target and Peer point from the first child to the second, which is cloned later in child
        // order, so references can't be resolved by looking at finished copies alone.
        ha.Target = b; ha.Peer = hb; ha.Many = new List<Node> { a, b, outside }; ha.Outside = outside;
        ha.Number = 7; ha.Values = new[] { 1, 2 };

        var copy = host.Instantiate(root);

        var ca = copy.Child(0);
        var cb = copy.Child(1);
        var hca = ca.GetComponent<Holder>()!;
        Assert.Equal("brow", copy.Name);
        Assert.Equal(new Vector3(5, 6, 0), ca.LocalPosition);
        Assert.False(cb.ActiveSelf);
        Assert.Same(cb, hca.Target);
        Assert.Same(cb.GetComponent<Holder>(), hca.Peer);
        // List elements are remapped one by one: a and b become their copies, while outside stays
        // the same node.
        Assert.Equal(new[] { ca, cb, outside }, hca.Many);
        Assert.NotSame(ha.Many, hca.Many);
        Assert.Same(outside, hca.Outside);
        Assert.Equal(7, hca.Number);
        Assert.NotSame(ha.Values, hca.Values);
        Assert.Equal(ha.Values, hca.Values);
        Assert.True(hca.Cloned);
        // No frame has run, so the copy has been woken but not started.
        Assert.Equal(LifeStage.Awoken, hca.Stage);
        Assert.Same(b, ha.Target);
    }
}
