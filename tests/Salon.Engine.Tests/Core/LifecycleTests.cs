/*
 * Pins the order of Awake, OnEnable, Start, Update, LateUpdate, OnDisable and OnDestroy as nodes
 * are attached, activated, disabled, destroyed and cloned. Each scenario drives a fresh host while
 * Recorder components write to one static list, which the theory then compares with the expected
 * sequence. Two further tests look at how destroyed objects read and at what clearing the scene
 * keeps.
 */
using Salon.Engine.Core;

namespace Salon.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Appends "{node}.{callback}" to a shared list.</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static so that scenario lambdas and routines can add "--" markers between callbacks. It
        /// must be replaced before each scenario, or entries from an earlier test would remain.
        /// </summary>
        public static List<string> Log = new();
        public Action<Recorder>? OnStartDo;
        public Action<Recorder>? OnUpdateDo;
        /// <summary>
        /// Off by default, so scenarios that are not about LateUpdate can leave it out of their
        /// expected lists.
        /// </summary>
        public bool RecordsLateUpdate;
        private string N => Node.Name;
        protected internal override void Awake() => Log.Add($"{N}.Awake");
        protected internal override void OnEnable() => Log.Add($"{N}.OnEnable");
        protected internal override void Start() { Log.Add($"{N}.Start"); OnStartDo?.Invoke(this); }
        protected internal override void Update() { Log.Add($"{N}.Update"); OnUpdateDo?.Invoke(this); }
        protected internal override void LateUpdate() { if (RecordsLateUpdate) Log.Add($"{N}.LateUpdate"); }
        protected internal override void OnDisable() => Log.Add($"{N}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{N}.OnDestroy");
    }

    /// <summary>Runs routines for a scenario without recording anything itself.</summary>
    private sealed class RoutineOwner : Behaviour { }

    /// <summary>
    /// Resumes in the routine step of a frame, which comes after Update and before LateUpdate, so
    /// the activated node has missed that frame's Update.
    /// </summary>
    private static System.Collections.IEnumerator ActivateNextFrame(Node node)
    {
        yield return null;
        Recorder.Log.Add("--activated from a routine");
        node.SetActive(true);
    }

    /// <summary>
    /// Each entry holds a name for the failure message, the steps to run and the exact log
    /// expected. Any extra or missing callback fails the case.
    /// </summary>
    public static TheoryData<string, Action<GameHost>, string[]> Scenarios => new()
    {
        {
            "activating a parent wakes children in tree order",
            host =>
            {
                // The tree is built detached and inactive, so adding the recorders and attaching
                // the parent log nothing. SetActive then wakes and enables a completely before it
                // turns to b.
                var p = new Node("p");
                p.SetActive(false);
                new Node("a").SetParent(p);
                new Node("b").SetParent(p);
                p.Child(0).AddComponent<Recorder>();
                p.Child(1).AddComponent<Recorder>();
                p.SetParent(host.World.Root);
                Recorder.Log.Add("--attached inactive");
                p.SetActive(true);
                host.RunFrame(0.1f);
            },
            new[] { "--attached inactive", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }
        },
        {
            "disabling self in Start skips the first update",
            host =>
            {
                var r = host.World.CreateNode("a").AddComponent<Recorder>();
                // Runs inside the first Start, before the update pass, so neither of the two
                // frames logs an Update.
                r.OnStartDo = x => x.Enabled = false;
                host.RunFrames(2);
            },
            new[] { "a.Awake", "a.OnEnable", "a.Start", "a.OnDisable" }
        },
        {
            "a sibling destroyed during update still updates this frame and is gone the next",
            host =>
            {
                var a = host.World.CreateNode("a").AddComponent<Recorder>();
                var b = host.World.CreateNode("b").AddComponent<Recorder>();
                // Destruction waits for the end of the frame, so b still updates after a. The
                // callback clears itself to keep frame 2 from destroying b again.
                a.OnUpdateDo = x => { EngineObject.Destroy(b.Node); x.OnUpdateDo = null; };
                host.RunFrames(2);
            },
            new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "b.OnDisable", "b.OnDestroy", "a.Update" }
        },
        {
            "a component added during update starts next frame before its first update",
            host =>
            {
                var a = host.World.CreateNode("a").AddComponent<Recorder>();
                // Awake and OnEnable run at once inside AddComponent, but Start waits for frame 2,
                // where it precedes even a.Update. Without clearing the callback, frame 2 would
                // add another c.
                a.OnUpdateDo = x => { host.World.CreateNode("c").AddComponent<Recorder>(); x.OnUpdateDo = null; };
                host.RunFrames(2);
            },
            new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "c.Awake", "c.OnEnable", "c.Start", "a.Update", "c.Update" }
        },
        {
            "deactivating a parent disables only children that were active",
            host =>
            {
                var p = host.World.CreateNode("p");
                var a = host.World.CreateNode("a", p);
                var b = host.World.CreateNode("b", p);
                a.AddComponent<Recorder>();
                b.AddComponent<Recorder>();
                // b is switched off by itself, so switching p off logs only a.OnDisable, and
                // switching p on again brings back only a. Awake is not repeated, and Start is
                // absent because no frame runs.
                b.SetActive(false);
                p.SetActive(false);
                p.SetActive(true);
            },
            new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "b.OnDisable", "a.OnDisable", "a.OnEnable" }
        },
        {
            "a detached template wakes nothing until it is attached",
            host =>
            {
                var t = new Node("t");
                t.AddComponent<Recorder>();
                Recorder.Log.Add("--built");
                // The clone wakes because it is placed in the world. The template stays detached
                // and silent, which is why each callback appears once.
                host.Instantiate(t);
                host.RunFrame(0.1f);
            },
            new[] { "--built", "t.Awake", "t.OnEnable", "t.Start", "t.Update" }
        },
        {
            "a node activated from a routine gets Start before its first LateUpdate",
            host =>
            {
                var b = host.World.CreateNode("b");
                b.SetActive(false);
                // Added while b is inactive, so nothing wakes yet.
                b.AddComponent<Recorder>().RecordsLateUpdate = true;
                host.World.CreateNode("owner").AddComponent<RoutineOwner>().StartRoutine(ActivateNextFrame(b));
                // Stops after the frame in which the routine activates b. That frame still has its
                // LateUpdate pass ahead, but b has not started, so no LateUpdate may be logged
                // before "--frame ended".
                host.RunUntil(() => b.ActiveSelf, "the routine activates b");
                Recorder.Log.Add("--frame ended");
                host.RunFrame(0.1f);
            },
            new[] { "--activated from a routine", "b.Awake", "b.OnEnable", "--frame ended", "b.Start", "b.Update", "b.LateUpdate" }
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_follow_the_lifecycle_order(string scenario, Action<GameHost> run, string[] expected)
    {
        var host = new GameHost();
        Recorder.Log = new List<string>();
        run(host);
        Assert.True(expected.SequenceEqual(Recorder.Log), $"{scenario}:\n got {string.Join(", ", Recorder.Log)}");
    }

    [Fact]
    public void Destroyed_objects_read_as_gone_only_after_the_frame_ends()
    {
        var host = new GameHost();
        var node = host.World.CreateNode("a");
        var comp = node.AddComponent<Recorder>();
        EngineObject.Destroy(node);
        // Uses the node's conversion to bool, which stays true while destruction is only queued.
        Assert.True(node);
        Assert.False(node.IsDestroyed);
        Assert.True(node.IsQueuedForDestruction);
        host.RunFrame(0.1f);
        Assert.False(node);
        // The variable still holds an object; the == operator reports a destroyed object as null.
        // That is why ToString can be called on it below and returns "null".
        Assert.True(node == null);
        Assert.True(comp == null);
        Assert.Equal("null", node.ToString());
        Assert.Equal("null", comp.ToString());
        Assert.Empty(host.World.Root.Children);
    }

    [Fact]
    public void Persistent_nodes_survive_clearing_the_scene()
    {
        var host = new GameHost();
        var keep = host.World.CreateNode("ManagerGame");
        host.World.MakePersistent(keep);
        var gone = host.World.CreateNode("panel");
        // Takes effect without running a frame, unlike Destroy: gone reads as destroyed right
        // away.
        host.World.ClearScene();
        Assert.True(keep);
        Assert.True(keep.IsPersistent);
        Assert.False(gone);
        Assert.Same(keep, host.World.FindNode("ManagerGame"));
    }
}
