using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>The eight lines of one fire station.</summary>
public interface IQueueModelPool
{
    IQueueModel GetQueueModel(FireStationQueueIdentifier queueIdentifier);
}

/// <summary>
/// Serves a station's lines once a frame, in identifier order: each line releases as many standing holders as its
/// area has free points. Released holders take their points during the release, so a line served later that shares
/// the area (the unequip line after the equip line) sees only what is still free.
/// </summary>
public sealed class QueueModelPool : IQueueModelPool
{
    private readonly IInteractionPointPool _interactionPointPool;
    private readonly Dictionary<FireStationQueueIdentifier, IQueueModel> _queueModels;

    public QueueModelPool(
        IInteractionPointPool interactionPointPool, QueueModel.Factory queueFactory, IDispatcher dispatcher, IDisposer disposer)
    {
        _interactionPointPool = interactionPointPool;
        _queueModels = Enum.GetValues<FireStationQueueIdentifier>()
            .ToDictionary(static id => id, id => (IQueueModel)queueFactory.Create(id));
        dispatcher.EveryUpdate.Subscribe(OnUpdate).AddTo(disposer);
    }

    public IQueueModel GetQueueModel(FireStationQueueIdentifier queueIdentifier) =>
        _queueModels.TryGetValue(queueIdentifier, out var queue)
            ? queue
            : throw new ArgumentOutOfRangeException("queueId", queueIdentifier, "No such line");

    private void OnUpdate()
    {
        foreach (var (identifier, queue) in _queueModels)
        {
            var area = identifier.GetQueueArea();
            if (_interactionPointPool.GetInteractableCount(area) < 1 || queue.QueueLength < 1)
                continue;
            queue.TryDequeue(_interactionPointPool.GetInteractableCount(area));
        }
    }

    /// <summary>Makes the lines of the station that owns <see cref="IInteractionPointPool"/>.</summary>
    public sealed class Factory(IScope scope) : Factory<IInteractionPointPool, QueueModelPool>(scope);
}
