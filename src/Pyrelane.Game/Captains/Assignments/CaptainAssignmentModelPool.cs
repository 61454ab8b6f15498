using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Captains.Assignments;

/// <summary>The live model of every stored assignment, of every city; consumers pick their city.</summary>
public interface ICaptainAssignmentModelPool
{
    IReadOnlyReactiveDictionary<ICaptainAssignmentPersistence, ICaptainAssignmentModel> Assignments { get; }
}

/// <summary>Makes a model for each stored entry and each added one, and ends a model when its entry goes.</summary>
public sealed class CaptainAssignmentModelPool : ICaptainAssignmentModelPool
{
    private readonly ReactiveDictionary<ICaptainAssignmentPersistence, ICaptainAssignmentModel> _models;

    public CaptainAssignmentModelPool(
        ICaptainAssignmentPoolPersistence store, IFactory<ICaptainAssignmentPersistence, CaptainAssignmentModel> factory, IDisposer disposer)
    {
        _models = new ReactiveDictionary<ICaptainAssignmentPersistence, ICaptainAssignmentModel>().AddTo(disposer);
        foreach (var entry in store.Assignments)
            _models.Add(entry, factory.Create(entry));
        store.Assignments.ObserveAdd().Subscribe(e => _models.Add(e.Value, factory.Create(e.Value))).AddTo(disposer);
        store.Assignments.ObserveRemove().Subscribe(e =>
        {
            if (_models.TryGetValue(e.Value, out var model))
            {
                _models.Remove(e.Value);
                model.Dispose();
            }
        }).AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            foreach (var model in _models.Values.ToList())
                model.Dispose();
        });
    }

    public IReadOnlyReactiveDictionary<ICaptainAssignmentPersistence, ICaptainAssignmentModel> Assignments => _models;
}
