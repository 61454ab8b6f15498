using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>The current event city, its state, and joining and leaving it.</summary>
public interface IEventCityFeatureModel
{
    /// <summary>Joins the current event while it runs by the server clock; false, changing nothing, otherwise.</summary>
    bool JoinCurrentEvent();

    /// <summary>Leaves the current event; false when there is none.</summary>
    bool LeaveCurrentEvent();

    IReadOnlyReactiveProperty<IOptional<IEventCityModel>> Current { get; }

    IReadOnlyReactiveProperty<EventCityState> State { get; }

    /// <summary>True while the current event is announced or running.</summary>
    IReadOnlyReactiveProperty<bool> IsAnyActive { get; }
}
