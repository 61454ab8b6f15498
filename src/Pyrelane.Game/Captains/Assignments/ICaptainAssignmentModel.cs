using System.Reactive;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Assignments;

/// <summary>A stored assignment while the level lives; it ends when the assignment is removed.</summary>
public interface ICaptainAssignmentModel : IDisposable
{
    int CaptainId { get; }

    CityId CityId { get; }

    AreaId Area { get; }

    /// <summary>Tells once, when the assignment ends.</summary>
    IObservable<Unit> OnDisposed { get; }

    /// <summary>Holds something until the assignment ends.</summary>
    void Add(IDisposable disposable);
}
