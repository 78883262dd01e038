using Salon.Engine.Diagnostics;

namespace Salon.Engine.UI;

/// <summary>A list of listeners. A listener that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>An independent event with the same listeners (for a cloned button).</summary>
    internal UiEvent Copy()
    {
        var e = new UiEvent();
        e._listeners.AddRange(_listeners);
        return e;
    }

    public void Invoke(Log? log = null)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { log?.Error($"UI listener failed: {e}"); }
        }
    }
}

/// <summary>A list of listeners taking one value.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    internal UiEvent<T> Copy()
    {
        var e = new UiEvent<T>();
        e._listeners.AddRange(_listeners);
        return e;
    }

    public void Invoke(T value, Log? log = null)
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { log?.Error($"UI listener failed: {e}"); }
        }
    }
}
