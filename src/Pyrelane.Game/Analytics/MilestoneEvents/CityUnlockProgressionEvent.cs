using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>A city was bought; its context is the city alone.</summary>
public sealed class CityUnlockProgressionEvent(CityId cityId)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.CityUnlocked, new PayloadContextFactory().CreateCitySourceContext(cityId));
