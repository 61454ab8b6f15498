using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stations;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>The hiring of each staff area of a station, whose wages it keeps on the station's wage total.</summary>
public sealed partial class StaffHiringModelPool : IStaffHiringModelPool
{
    private readonly Dictionary<AreaType, IStaffHiringModel> _models = [];

    public StaffHiringModelPool(
        IFireStationModel fireStationModel, StaffHiringModelFactory factory, IStaffData staffData, IDisposer disposer)
    {
        foreach (var area in staffData.GetAvailableStaffAreas(fireStationModel.FireStationId))
        {
            var model = factory.Create(fireStationModel, area);
            _models[area] = model;
            var wage = new SerialDisposable().AddTo(disposer);
            model.TotalWages.Subscribe(value => wage.Disposable = fireStationModel.CashFlowProvider.WagesModel.AddWage(value))
                .AddTo(disposer);
        }
    }

    public IStaffHiringModel GetModel(AreaType areaType) =>
        _models.TryGetValue(areaType, out var model)
            ? model
            : throw new KeyNotFoundException($"The station has no staff in {areaType}");

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IStaffHiringModelPool Create(IFireStationModel fireStationModel) =>
            scope.Instantiate<StaffHiringModelPool>(fireStationModel);
    }
}

/// <summary>The hiring of each staff area of one station.</summary>
public interface IStaffHiringModelPool
{
    /// <exception cref="KeyNotFoundException">The area has no staff.</exception>
    IStaffHiringModel GetModel(AreaType areaType);
}

/// <summary>Makes the hiring of a station.</summary>
public sealed partial class StaffHiringModelPool
{
    /// <summary>Makes the hiring of a station that is still being built; its staff, calls, vehicles and phones exist.</summary>
    public interface IFactory
    {
        IStaffHiringModelPool Create(IFireStationModel fireStationModel);
    }
}
