namespace Ramparo.Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
public interface ITweenMath<T>
{
    static abstract T Lerp(T from, T to, float t);
    static abstract T Add(T a, T b);

    /// <summary>Adjusts the end once the start is known (angles take the shortest way); others return <paramref name="end"/>.</summary>
    static abstract T PrepareEnd(T start, T end);
}
