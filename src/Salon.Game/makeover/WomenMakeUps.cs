using FrameWork;
using Salon.Engine.Core;

namespace Salon.Game.Makeover;

/// <summary>The makeover sequencer. For now it keeps the painted flag that the paint slots raise.</summary>
public partial class WomenMakeUps : Singleton<WomenMakeUps>, IMessage
{
    /// <summary>Raised whenever a paint slot counts a changed pixel; never cleared here.</summary>
    public static bool Ispainted;

    static WomenMakeUps()
    {
        StaticState.Register(() => Ispainted = false);
    }

    public void message(s_message message) { }
}
