using Salon.Engine.Core;

namespace FrameWork;

/// <summary>Keeps its node across scene loads.</summary>
public class DontDestroy : Behaviour
{
    protected override void Awake() => World.MakePersistent(Node);
}
