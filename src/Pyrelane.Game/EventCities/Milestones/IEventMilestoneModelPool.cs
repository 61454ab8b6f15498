using System.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Milestones;

/// <summary>Every milestone of one event city, with their progress in the city's manual upgrade count.</summary>
public interface IEventMilestoneModelPool
{
    IReadOnlyList<IEventMilestoneModel> Milestones { get; }

    /// <summary>One value after every count change the milestones were told of, whether or not one completed.</summary>
    IObservable<Unit> OnMilestoneCompletionStatusUpdated { get; }

    /// <summary>The manual count over the milestone's requirement, within 0 and 1.</summary>
    float GetProgressPercentage(int milestoneId);

    /// <summary>The progress from the previous milestone's requirement to this one's; only in the event city.</summary>
    IReadOnlyReactiveProperty<float> GetProgressPercentageSinceLastMilestone(int milestoneId);
}
