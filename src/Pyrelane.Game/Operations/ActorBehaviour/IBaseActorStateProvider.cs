using System.Reactive;

namespace Pyrelane.Game.Operations.ActorBehaviour;

/// <summary>What a walking actor's nodes hear from it.</summary>
public interface IBaseActorStateProvider
{
    /// <summary>Once per walk, when the figure arrives.</summary>
    IObservable<Unit> OnDestinationReached { get; }

    /// <summary>Once per walk that cannot be made; a replaced or cleared walk reports neither event.</summary>
    IObservable<Unit> OnDestinationUnreachable { get; }
}
