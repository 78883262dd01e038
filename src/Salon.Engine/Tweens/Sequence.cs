namespace Salon.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks at fixed offsets. Entries are placed when the sequence is built
/// (append after the end, join with the last append, insert at a time); when one frame crosses several
/// offsets, everything in between happens in time order, ties in the order they were added.
/// </summary>
/// <remarks>
/// A sequence's own ease defaults to linear. A tween in a sequence belongs to it and no longer runs by
/// itself. If a child's target is destroyed, the whole sequence is killed silently: what is left of it was
/// choreographed around that target.
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _cursor;
    private double _lastAppendAt;
    private double _prev = -1;
    private bool _sorted = true;

    internal Sequence() { Ease = Ease.Linear; }

    private sealed record Entry(double At, Tween? Tween, Action? Callback, int Order)
    {
        public double End => Tween is null ? At : At + Tween.TotalDuration;
    }

    /// <summary>Adds a tween after everything appended so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (!Add(_cursor, tween, null)) return this;
        _lastAppendAt = _cursor;
        _cursor += tween.TotalDuration;
        return this;
    }

    /// <summary>Adds a tween at the same time as the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (Add(_lastAppendAt, tween, null)) _cursor = Math.Max(_cursor, _lastAppendAt + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a tween at an absolute offset.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        Add(Math.Max(0, time), tween, null);
        return this;
    }

    /// <summary>Leaves a gap after everything appended so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _cursor += Math.Max(0, seconds);
        Recompute();
        return this;
    }

    /// <summary>Adds a callback after everything appended so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        Add(_cursor, null, callback);
        return this;
    }

    /// <summary>Adds a callback at an absolute offset.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        Add(Math.Max(0, time), null, callback);
        return this;
    }

    /// <summary>Adds a callback before everything else (at offset 0).</summary>
    public Sequence PrependCallback(Action callback) => InsertCallback(0, callback);

    private bool Add(double at, Tween? tween, Action? callback)
    {
        if (tween is not null)
        {
            if (tween.ParentSequence is not null || tween.IsStarted || tween == this)
            {
                Runner?.Host.Log.Error("a tween can join one sequence only, before it starts; ignored");
                return false;
            }
            if (tween.Loops < 0) tween.Loops = 1; // an endless child would make the sequence endless
            tween.Runner?.Detach(tween);
            tween.ParentSequence = this;
            Runner?.Index(tween);
        }
        _entries.Add(new Entry(at, tween, callback, _entries.Count));
        _sorted = false;
        Recompute();
        return true;
    }

    private void Recompute()
    {
        double end = _cursor;
        foreach (var e in _entries) end = Math.Max(end, e.End);
        Duration = (float)end;
    }

    internal IEnumerable<Tween> Children()
    {
        foreach (var e in _entries)
            if (e.Tween is not null) yield return e.Tween;
    }

    /// <summary>True if a child's target died (the sequence then dies with it).</summary>
    internal bool HasDeadChild()
    {
        foreach (var e in _entries)
            if (e.Tween is { } t && (t.TargetIsDead || t is Sequence s && s.HasDeadChild())) return true;
        return false;
    }

    protected override void Apply(float eased, int loop, int previousLoop)
    {
        if (!_sorted)
        {
            _entries.Sort((a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
            _sorted = true;
        }
        double time = eased * (double)Duration;
        if (loop != previousLoop && LoopType == LoopType.Restart)
        {
            // Finish the cycle that ended inside this frame, then replay from the top.
            Advance(Duration);
            foreach (var e in _entries) e.Tween?.Rewind();
            _prev = -1;
        }
        Advance(time);
    }

    /// <summary>Moves the timeline to <paramref name="time"/>, stopping at every offset crossed on the way.</summary>
    private void Advance(double time)
    {
        if (time > _prev)
        {
            var stops = new SortedSet<double>();
            foreach (var e in _entries)
            {
                if (e.At > _prev && e.At < time) stops.Add(e.At);
                if (e.End > _prev && e.End < time) stops.Add(e.End);
            }
            foreach (var s in stops)
            {
                Step(s);
                if (!IsActive) return;
            }
        }
        Step(time);
    }

    private void Step(double time)
    {
        foreach (var e in _entries)
        {
            if (IsKilled) return;
            if (e.Callback is not null)
            {
                if (_prev < e.At && e.At <= time) Fire(e.Callback);
                continue;
            }
            var t = e.Tween!;
            if (t.IsKilled) continue;
            if (time >= e.At || t.IsStarted)
            {
                double local = Math.Max(0, time - e.At);
                if (t.IsComplete && local < t.TotalDuration) t.Rewind();
                t.Seek(Math.Min(local, t.TotalDuration));
            }
        }
        _prev = time;
    }

    private void Fire(Action callback)
    {
        try { callback(); }
        catch (Exception ex) { Runner?.Host.Log.Error($"sequence callback failed: {ex}"); }
    }
}
