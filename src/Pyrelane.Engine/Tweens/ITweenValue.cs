namespace Pyrelane.Engine.Tweens;

/// <summary>How to blend and measure one kind of value.</summary>
public interface ITweenValue<T>
{
    T Lerp(T from, T to, float t);

    T Add(T a, T b);

    T Subtract(T a, T b);

    float Distance(T a, T b);
}
