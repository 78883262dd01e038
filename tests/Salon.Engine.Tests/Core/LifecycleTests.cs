using Salon.Engine;
using Salon.Engine.Core;

namespace Salon.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public static List<string> Log = new();
        private string N => Node.Name;
        protected internal override void Awake() => Log.Add($"{N}.Awake");
        protected internal override void OnEnable() => Log.Add($"{N}.OnEnable");
        protected internal override void Start() => Log.Add($"{N}.Start");
        protected internal override void Update() => Log.Add($"{N}.Update");
        protected internal override void LateUpdate() => Log.Add($"{N}.LateUpdate");
        protected internal override void OnDisable() => Log.Add($"{N}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{N}.OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_lifecycle_order_and_destroy_is_deferred()
    {
        var host = new GameHost();
        var log = Recorder.Log = new List<string>();
        var node = host.World.CreateNode("a");
        node.AddComponent<Recorder>();
        host.RunFrame(1 / 60f);
        EngineObject.Destroy(node);
        Assert.True(node);
        host.RunFrame(1 / 60f);
        Assert.False(node);
        Assert.Equal("null", node.ToString());
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, log);
    }
}
