/*
 * Pins the order of work inside one frame by letting every participant append a word to one shared
 * list. Step stands in for systems and for the renderer, Probe logs behaviour callbacks, and a
 * routine and a posted action add their own entries. Two frames are run: the first shows one-time
 * work, the second shows where destruction falls.
 */
using System.Collections;
using Salon.Engine.Core;
using Salon.Engine.Routines;

namespace Salon.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Step(string name, FramePhase phase, List<string> log) : IFrameSystem, IFrameRenderer
    {
        public FramePhase Phase => phase;
        public int Order => 0;
        public void Tick(GameHost host) => log.Add(name);
        public void Render(GameHost host) => log.Add("render");
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Log = null!;
        protected internal override void Start() => Log.Add("start");
        protected internal override void Update()
        {
            Log.Add("update");
            // Destroy only queues the node, so "late" is still logged in frame 2 before "destroy".
            if (Host.FrameCount == 2) Destroy(Node);
        }
        protected internal override void LateUpdate() => Log.Add("late");
        protected internal override void OnDestroy() => Log.Add("destroy");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_written_order()
    {
        var host = new GameHost();
        var log = new List<string>();
        host.AddSystem(new Step("input", FramePhase.Input, log));
        host.AddSystem(new Step("tweens", FramePhase.Animation, log));
        // The renderer is not added as a system, so its Tick is not called and the name "unused"
        // must not appear; Render logs "render" instead.
        host.Renderer = new Step("unused", FramePhase.Animation, log);
        var probe = host.World.CreateNode("p").AddComponent<Probe>();
        probe.Log = log;
        IEnumerator Body()
        {
            while (true)
            {
                yield return null;
                log.Add("routine");
                yield return WaitEndOfFrame.Instance;
                log.Add("end of frame");
            }
        }
        // The body runs to its first yield here, so "routine" already appears in frame 1. In frame
        // 2 the node is destroyed while the routine waits for the end of the frame, so the second
        // "end of frame" is missing.
        probe.StartRoutine(Body());
        host.MainThread.Post(() => log.Add("posted"));
        host.RunFrame(0.016f);
        host.RunFrame(0.016f);
        Assert.Equal(new[]
        {
            "input", "posted", "start", "update", "routine", "tweens", "late", "render", "end of frame",
            "input", "update", "routine", "tweens", "late", "destroy", "render",
        }, log);
    }
}
