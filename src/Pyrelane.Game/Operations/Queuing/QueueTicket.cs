using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>A place in one line.</summary>
public interface IQueueTicket
{
    /// <summary>Fires once, when the line releases the holder towards a free point.</summary>
    IObservable<Unit> OnDequeue { get; }

    /// <summary>Marks the ticket released and tells the holder; the line removes it right after.</summary>
    void Dequeue();

    /// <summary>The place in the line, 0 at the front; it keeps its last value once the ticket has left.</summary>
    IReadOnlyReactiveProperty<int> QueueIndex { get; }

    /// <summary>The holder has reached its place: it moves ahead of the tickets still booked.</summary>
    void SetOccupied();

    FireStationQueueIdentifier QueueIdentifier { get; }

    QueueTicketState State { get; }

    /// <summary>
    /// Gives the place up without being released, for a holder that goes away or must start over: the ticket leaves
    /// its line at once and those behind move up. Nothing happens for a ticket that has already left.
    /// </summary>
    void Leave();
}

/// <summary>A ticket whose index follows its line's changes.</summary>
public sealed class QueueTicket : IQueueTicket
{
    private readonly IQueueModel _queueModel;
    private readonly ICustomLifecycle _customLifecycle;
    private readonly Subject<Unit> _onDequeue = new();
    private readonly Place _place;

    public QueueTicket(IQueueModel queueModel, ICustomLifecycle customLifecycle)
    {
        _queueModel = queueModel;
        _customLifecycle = customLifecycle;
        _place = new Place().AddTo(customLifecycle);
    }

    public IObservable<Unit> OnDequeue => _onDequeue;

    public IReadOnlyReactiveProperty<int> QueueIndex => _place;

    public FireStationQueueIdentifier QueueIdentifier => _queueModel.QueueIdentifier;

    public QueueTicketState State { get; private set; } = QueueTicketState.Booked;

    public void SetOccupied()
    {
        if (State == QueueTicketState.Consumed)
            return;
        State = QueueTicketState.Occupied;
        _queueModel.UpdateOccupiedTicketIndex(this);
    }

    public void Dequeue()
    {
        if (State == QueueTicketState.Consumed)
            return;
        State = QueueTicketState.Consumed;
        _onDequeue.OnNext(Unit.Default);
        _customLifecycle.Reset();
    }

    public void Leave()
    {
        if (State == QueueTicketState.Consumed)
            return;
        State = QueueTicketState.Consumed;
        _queueModel.Remove(this);
        _customLifecycle.Reset();
    }

    /// <summary>The line tells the ticket its place after every change; once released or given up it keeps its last.</summary>
    internal void MoveTo(int index) => _place.Value = index;

    // No place until the line first gives one.
    private sealed class Place() : ReactiveProperty<int>(0, hasValue: false);

    /// <summary>
    /// Makes a ticket of a line, with a lifecycle of its own under the scope's owner. Tickets come and go with every
    /// walk to a line, so they are made directly rather than through the scope's reflection.
    /// </summary>
    public sealed class Factory(IDisposer disposer) : IFactory<IQueueModel, QueueTicket>
    {
        public QueueTicket Create(IQueueModel arg) => new(arg, CustomLifecycle.Create(disposer));
    }
}
