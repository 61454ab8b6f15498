namespace Pyrelane.Engine;

/// <summary>The clock readings of one frame step, handed to everything that moves.</summary>
/// <param name="Delta">Seconds since the previous frame, scaled by the time scale and capped.</param>
/// <param name="UnscaledDelta">Seconds since the previous frame, capped but not scaled.</param>
/// <param name="Time">Scaled seconds since the loop started.</param>
/// <param name="UnscaledTime">Unscaled seconds since the loop started.</param>
/// <param name="Frame">The number of the frame, from 1.</param>
public readonly record struct FrameTime(float Delta, float UnscaledDelta, double Time, double UnscaledTime, long Frame)
{
    /// <summary>The scaled or the unscaled delta.</summary>
    public float DeltaFor(bool unscaled) => unscaled ? UnscaledDelta : Delta;
}
