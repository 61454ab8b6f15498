namespace Pyrelane.Game.Analytics.MilestoneEvents;

/// <summary>The event factories the milestone tracking publishes with.</summary>
public sealed record ProgressionEventFactories(
    AreaExtendedProgressionEvent.Factory AreaExtended,
    ComplexUnlockedProgressionEvent.Factory ComplexUnlocked,
    FireStationUnlockProgressionEvent.Factory FireStationUnlocked,
    FireStationItemsUpgradesCountEvent.Factory ItemsUpgradesCount);
