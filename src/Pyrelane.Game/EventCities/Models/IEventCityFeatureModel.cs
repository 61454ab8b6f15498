using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Analytics;

namespace Pyrelane.Game.EventCities.Models;

/// <summary>The current event city, its state, and joining and leaving it; it tells analytics which event is played.</summary>
public interface IEventCityFeatureModel : IEventContextSource
{
    /// <summary>Joins the current event while it runs by the server clock; false, changing nothing, otherwise.</summary>
    bool JoinCurrentEvent();

    /// <summary>Leaves the current event; false when there is none.</summary>
    bool LeaveCurrentEvent();

    IReadOnlyReactiveProperty<IOptional<IEventCityModel>> Current { get; }

    IReadOnlyReactiveProperty<EventCityState> State { get; }

    /// <summary>True while the current event is announced or running.</summary>
    IReadOnlyReactiveProperty<bool> IsAnyActive { get; }

    void IEventContextSource.AddEventContext(Dictionary<string, string> context) => Current.Value.IfPresent(city =>
    {
        context["EventId"] = city.MetaModel.Id;
        context["EventTheme"] = PayloadContextFactory.Name(city.MetaModel.Theme);
        context["EventRewardVariant"] = PayloadContextFactory.Name(city.MetaModel.RewardVariant);
    });

    void IEventContextSource.AddMilestoneContext(Dictionary<string, string> context) => Current.Value.IfPresent(city =>
    {
        var reached = city.MilestoneModelPool.Milestones.Where(m => m.IsCompleted.Value).Select(m => m.Id).DefaultIfEmpty(-1).Max();
        context["HighestReachedMilestone"] = PayloadContextFactory.Number(reached);
    });
}
