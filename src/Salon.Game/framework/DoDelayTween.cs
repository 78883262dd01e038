using System.Runtime.CompilerServices;
using Salon.Engine.Tweens;

namespace FrameWork;

/// <summary>
/// Awaitable that plays a tween and resumes when it completes. It takes over the tween's completion
/// callback; one set before is dropped.
/// </summary>
public class DoDelayTween : INotifyCompletion
{
    public Tween action;

    public DoDelayTween(Tween action) { this.action = action; }

    public bool IsCompleted => false;

    public DoDelayTween GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        action.ReplaceOnComplete(continuation);
        action.Play();
    }
}
