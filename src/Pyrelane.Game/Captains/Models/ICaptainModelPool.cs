using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Models;

/// <summary>Every captain of the game, and the way to assign them in the loaded city.</summary>
public interface ICaptainModelPool
{
    IReadOnlyList<ICaptainModel> Captains { get; }

    IReadOnlyReactiveProperty<bool> AllCaptainsAreMaxedOut { get; }

    IReadOnlyReactiveProperty<bool> AnyCaptainsOwned { get; }

    /// <exception cref="KeyNotFoundException">No captain of that id.</exception>
    ICaptainModel GetCaptain(int id);

    void Assign(AreaId areaId, ICaptainModel captain);

    void Unassign(AreaId areaId);

    /// <summary>The captain assigned to that area in the loaded city; the same property for every request.</summary>
    IReadOnlyReactiveProperty<IOptional<ICaptainModel>> ObserveAssignedAtCurrentGameLevel(AreaId areaId);
}
