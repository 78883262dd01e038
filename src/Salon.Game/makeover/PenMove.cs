using FrameWork;

namespace Salon.Game.Makeover;

/// <summary>The tool that follows the finger. While <see cref="Canmove"/> is false the tool stays where it is.</summary>
public class PenMove : Singleton<PenMove>, IMessage
{
    public bool Canmove;

    public void message(s_message message) { }
}
