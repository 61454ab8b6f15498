using Pyrelane.Art.Icons;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>One configured row: its kind, title, icon, and the room, call type or call states it is about.</summary>
public sealed record StatisticsConfig(
    StatisticsType Type,
    string TitleKey = "",
    IconName Icon = IconName.Chart,
    AreaType Area = AreaType.Lobby,
    IncidentType SpawningType = IncidentType.Fire,
    IReadOnlyList<IncidentStateType>? TrackedIncidentStates = null)
{
    public IReadOnlyList<IncidentStateType> TrackedIncidentStates { get; } = TrackedIncidentStates ?? [];

    /// <summary>The title in the current language.</summary>
    public string GetTitle(ILocalizationService localization) => localization.Translate(TitleKey);
}
