using Salon.Engine.Routines;

namespace Salon.Engine.Resources;

/// <summary>An asynchronous load: completes a frame or more after it was asked for, on the main thread.</summary>
public sealed class ResourceRequest<T> : IYieldInstruction where T : class
{
    private readonly TaskCompletionSource<T?> _tcs = new();
    private Action<ResourceRequest<T>>? _completed;

    internal ResourceRequest(string path, long readyAfterFrame)
    {
        Path = path;
        ReadyAfterFrame = readyAfterFrame;
    }

    public string Path { get; }
    internal long ReadyAfterFrame { get; }
    public bool IsDone { get; private set; }
    public T? Asset { get; private set; }

    /// <summary>Called once when the load completes (at once if it already has).</summary>
    public event Action<ResourceRequest<T>> Completed
    {
        add { if (IsDone) value(this); else _completed += value; }
        remove => _completed -= value;
    }

    public Task<T?> Task => _tcs.Task;

    public bool KeepWaiting(GameHost host) => !IsDone;

    internal void Complete(T? asset)
    {
        Asset = asset;
        IsDone = true;
        _tcs.TrySetResult(asset);
        var c = _completed;
        _completed = null;
        c?.Invoke(this);
    }
}
