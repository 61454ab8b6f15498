using System.Reactive;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>Named moments of an animation, each heard as a stream of its own.</summary>
public interface IAnimationEventsBus
{
    /// <summary>The stream of <paramref name="eventKey"/>, made on its first request.</summary>
    IObservable<Unit> OnEvent(string eventKey);

    /// <summary>Emits on the stream of <paramref name="eventKey"/>; a name nobody asked for is ignored.</summary>
    void PublishEvent(string eventKey);
}
