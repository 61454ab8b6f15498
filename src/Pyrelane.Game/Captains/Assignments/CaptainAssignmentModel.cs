/*
 * Copies a stored entry's captain, city and area, and holds added disposables in a lifecycle until
 * the assignment ends. CaptainAssignmentModelPool disposes it when the entry is removed or the
 * pool's scope ends.
 */
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Assignments;

/// <summary>Tells its end first, then lets go of what was added to it.</summary>
public sealed class CaptainAssignmentModel : ICaptainAssignmentModel
{
    private readonly Subject<Unit> _disposed = new();
    private readonly ICustomLifecycle _lifecycle;
    private bool _isDisposed;

    public CaptainAssignmentModel(ICaptainAssignmentPersistence assignment, IDisposer disposer)
    {
        CaptainId = assignment.CaptainId;
        CityId = assignment.CityId;
        Area = assignment.AreaId;
        _lifecycle = CustomLifecycle.Create(disposer);
    }

    public int CaptainId { get; }

    public CityId CityId { get; }

    public AreaId Area { get; }

    /// <summary>
    /// A Subject does not replay, so subscribing after the end gives completion without a value.
    /// </summary>
    public IObservable<Unit> OnDisposed => _disposed;

    public void Add(IDisposable disposable) => disposable.AddTo(_lifecycle);

    public void Dispose()
    {
        if (_isDisposed)
            return;
        // Set before notifying, so a subscriber that calls Dispose again returns at once.
        _isDisposed = true;
        _disposed.OnNext(Unit.Default);
        _disposed.OnCompleted();
        _lifecycle.Reset();
    }
}
