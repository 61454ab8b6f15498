using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>One emergency call of one station, from ringing until it is paid or lost.</summary>
public interface IIncidentModel : IDisposer, IDisposable
{
    IncidentType Type { get; }

    IReadOnlyReactiveProperty<IncidentStateType> State { get; }

    /// <summary>Seconds left before the call is lost.</summary>
    IReadOnlyReactiveProperty<double> RemainingSeconds { get; }

    IObservable<Unit> OnDisposed { get; }

    /// <summary>Fires when the call is paid, before it is disposed.</summary>
    IObservable<Unit> OnCompleted { get; }

    void SetState(IncidentStateType state);

    /// <summary>Pays the call's income and ends it.</summary>
    void Complete();
}
