using System.Reactive.Linq;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations.Incidents;

/// <summary>The crew dispatch of one station, one per incident type.</summary>
public interface IIncidentDispatchModelPool
{
    IIncidentDispatchModel GetModel(IncidentType incidentType);
}

/// <summary>Makes the crew dispatch of a station.</summary>
public sealed partial class IncidentDispatchModelPool
{
    /// <summary>Makes the dispatch of a station that is still being built; its staff, vehicles and calls exist.</summary>
    public interface IFactory
    {
        IIncidentDispatchModelPool Create(IFireStationModel fireStationModel);
    }
}

/// <summary>The dispatch of a station, one per incident type, each started as soon as all are made.</summary>
public sealed partial class IncidentDispatchModelPool : IIncidentDispatchModelPool
{
    private readonly Dictionary<IncidentType, IIncidentDispatchModel> _models;

    public IncidentDispatchModelPool(IFireStationModel station, IncidentDispatchModel.Factory factory)
    {
        _models = Enum.GetValues<IncidentType>().ToDictionary(static t => t, t => (IIncidentDispatchModel)factory.Create(station, t));
        foreach (var model in _models.Values)
            model.Initialize();
    }

    public IIncidentDispatchModel GetModel(IncidentType incidentType) => _models[incidentType];

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope) : IFactory
    {
        public IIncidentDispatchModelPool Create(IFireStationModel fireStationModel) =>
            scope.Instantiate<IncidentDispatchModelPool>(fireStationModel);
    }
}
