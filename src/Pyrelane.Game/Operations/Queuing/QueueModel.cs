using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>One line of a fire station: the standing holders first, in arrival order, then the booked tickets.</summary>
public interface IQueueModel
{
    FireStationQueueIdentifier QueueIdentifier { get; }

    /// <summary>A new booked ticket at the end of the line.</summary>
    IQueueTicket GetQueueTicket();

    /// <summary>Releases up to <paramref name="amount"/> standing holders from the front, the hindmost of them first.</summary>
    void TryDequeue(int amount);

    /// <summary>How many holders stand in the line; booked tickets do not count.</summary>
    int QueueLength { get; }

    IReadOnlyReactiveCollection<IQueueTicket> Queue { get; }

    /// <summary>Moves a ticket that just became occupied in front of the booked ones.</summary>
    void UpdateOccupiedTicketIndex(IQueueTicket ticket);

    /// <summary>Takes a ticket out of the line without releasing it; false when it was not in the line.</summary>
    bool Remove(IQueueTicket ticket);
}

/// <summary>A line whose tickets learn their place from its change notifications.</summary>
public sealed class QueueModel : IQueueModel
{
    private readonly QueueTicket.Factory _ticketFactory;
    private readonly ReactiveCollection<IQueueTicket> _queue;
    private List<IQueueTicket>? _released;

    public QueueModel(FireStationQueueIdentifier queueIdentifier, QueueTicket.Factory ticketFactory, IDisposer disposer)
    {
        QueueIdentifier = queueIdentifier;
        _ticketFactory = ticketFactory;
        _queue = new ReactiveCollection<IQueueTicket>().AddTo(disposer);
    }

    public FireStationQueueIdentifier QueueIdentifier { get; }

    public IReadOnlyReactiveCollection<IQueueTicket> Queue => _queue;

    public int QueueLength
    {
        get
        {
            var length = 0;
            foreach (var ticket in _queue)
                if (ticket.State == QueueTicketState.Occupied)
                    length++;
            return length;
        }
    }

    public IQueueTicket GetQueueTicket()
    {
        var ticket = _ticketFactory.Create(this);
        _queue.Add(ticket);
        Renumber();
        return ticket;
    }

    public void TryDequeue(int amount)
    {
        var count = Math.Min(amount, QueueLength);
        if (count <= 0)
            return;
        // Taken before anyone is told: a released holder's routine runs inside the release and may change the line. The
        // list is kept for the next release, unless a release inside this one took it.
        var released = _released ?? [];
        _released = null;
        for (var i = 0; i < count; i++)
            released.Add(_queue[i]);
        for (var i = released.Count - 1; i >= 0; i--)
        {
            var ticket = released[i];
            if (ticket.State != QueueTicketState.Occupied || !_queue.Contains(ticket))
                continue;
            ticket.Dequeue();
            if (_queue.Remove(ticket))
                Renumber();
        }

        released.Clear();
        _released = released;
    }

    public void UpdateOccupiedTicketIndex(IQueueTicket ticket)
    {
        var firstNotOccupied = -1;
        for (var i = 0; i < _queue.Count; i++)
            if (_queue[i].State != QueueTicketState.Occupied)
            {
                firstNotOccupied = i;
                break;
            }

        if (firstNotOccupied < 0)
            return;
        var index = _queue.IndexOf(ticket);
        if (firstNotOccupied < index)
        {
            _queue.Move(index, firstNotOccupied);
            Renumber();
        }
    }

    public bool Remove(IQueueTicket ticket)
    {
        if (!_queue.Remove(ticket))
            return false;
        Renumber();
        return true;
    }

    // Each ticket hears its place from the line rather than watching the line itself: a line of n holders would
    // otherwise run n searches through it, and a handful of subscriptions per holder, on every change.
    private void Renumber()
    {
        for (var i = 0; i < _queue.Count; i++)
            (_queue[i] as QueueTicket)?.MoveTo(i);
    }

    /// <summary>Makes the line of one identifier.</summary>
    public sealed class Factory(IScope scope) : Factory<FireStationQueueIdentifier, QueueModel>(scope);
}
