namespace Pyrelane.Foundation.Reactive;

/// <summary>The frame phase a frame operator delivers in.</summary>
public enum FramePhase
{
    Update = 0,
    LateUpdate = 1,
}
