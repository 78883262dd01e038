namespace Salon.Engine.Animation.Tracks;

/// <summary>A track of keys of one value type; subclasses say how to blend and where the value goes.</summary>
public abstract class KeyTrack<T> : PartTrack
{
    private readonly Keyframe<T>[] _keys;

    protected KeyTrack(string path, IEnumerable<Keyframe<T>> keys) : base(path)
    {
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException($"track on '{path}' has no keys", nameof(keys));
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public override float EndTime => _keys[^1].Time;

    /// <summary>The value at a time: held before the first key and after the last.</summary>
    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        int lo = 0, hi = _keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        if (a.Interpolation == Interpolation.Stepped || !CanBlend) return a.Value;
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : Blend(a.Value, b.Value, (time - a.Time) / span);
    }

    /// <summary>False for values that only switch (sprites, on/off).</summary>
    protected virtual bool CanBlend => true;

    protected virtual T Blend(T a, T b, float t) => a;

    internal sealed override void Apply(Core.Node part, float time, RigPose pose) => Write(part, Evaluate(time), pose);

    internal abstract void Write(Core.Node part, T value, RigPose pose);
}
