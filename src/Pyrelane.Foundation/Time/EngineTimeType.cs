namespace Pyrelane.Foundation.Time;

/// <summary>The time line a delta-time provider follows.</summary>
public enum EngineTimeType
{
    ScaledTime = 0,
    UnscaledTime = 1,
    RealTime = 2,
    GameVirtualTime = 3,
}
