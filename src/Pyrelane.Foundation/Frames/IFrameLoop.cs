using System.Reactive;

namespace Pyrelane.Foundation.Frames;

/// <summary>The phases of the frame loop as streams, next to the frame's times.</summary>
public interface IFrameLoop : IFrameTime
{
    /// <summary>One value per fixed step, before the update.</summary>
    IObservable<Unit> OnFixedUpdate { get; }

    /// <summary>One value per frame.</summary>
    IObservable<Unit> OnUpdate { get; }

    /// <summary>One value per frame, after the update and the frame routines.</summary>
    IObservable<Unit> OnLateUpdate { get; }
}
