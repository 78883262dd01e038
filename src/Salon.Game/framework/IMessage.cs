namespace FrameWork;

/// <summary>A receiver of step messages. Every handler gets every message and picks what concerns it.</summary>
public interface IMessage
{
    void message(s_message message);
}
