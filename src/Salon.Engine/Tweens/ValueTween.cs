namespace Salon.Engine.Tweens;

/// <summary>
/// Drives one value from its start (read when the delay is over, or fixed with <see cref="From"/>) to an end
/// value through a setter.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _from;
    private bool _hasFrom;

    internal ValueTween(Func<T>? getter, Action<T> setter, T from, T to, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _from = from;
        _hasFrom = getter is null;
        EndValue = to;
        _lerp = lerp;
    }

    public T EndValue { get; private set; }

    public T StartValue => _from;

    /// <summary>Starts from this value instead of the current one.</summary>
    public ValueTween<T> From(T from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    /// <summary>Changes the end value; a running tween heads there from where it started.</summary>
    public ValueTween<T> ChangeEndValue(T to)
    {
        EndValue = to;
        return this;
    }

    protected override void Begin()
    {
        if (!_hasFrom && _getter is not null) _from = _getter();
    }

    protected override void Apply(float eased, int loop, int previousLoop) => _setter(_lerp(_from, EndValue, eased));
}
