using System;

namespace Knockabout.Platform.Tweening;

/// <summary>Tweens one value from what the getter reads when the delay ends to an end value, through a setter.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private T start = default!;
    private T end;
    private bool fromEnd;

    public Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        Duration = MathF.Max(0, duration);
    }

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>Plays from the given value to the value the target has when the tween starts.</summary>
    public Tweener<T> From(T from)
    {
        start = from;
        fromEnd = true;
        return this;
    }

    protected override void OnFirstStart()
    {
        if (fromEnd)
        {
            end = getter();
            return;
        }
        start = getter();
    }

    protected override void Apply(int round, float local) => setter(lerp(start, end, Fraction(round, local)));
}
