namespace Pyrelane.Engine.Tweens;

/// <summary>The easing curves; the numbers are stored in authored data, so they never change meaning.</summary>
public enum Ease
{
    /// <summary>Whatever <see cref="Easing.Default"/> is.</summary>
    Unset = 0,
    Linear = 1,
    InSine = 2,
    OutSine = 3,
    InOutSine = 4,
    InQuad = 5,
    OutQuad = 6,
    InOutQuad = 7,
    InCubic = 8,
    OutCubic = 9,
    InOutCubic = 10,
    InQuart = 11,
    OutQuart = 12,
    InOutQuart = 13,
    InBack = 14,
    OutBack = 15,
    InOutBack = 16,
    InElastic = 17,
    OutElastic = 18,
    InOutElastic = 19,
    InBounce = 20,
    OutBounce = 21,
    InOutBounce = 22,
}
