namespace Pyrelane.Game.EventCities.Progress;

/// <summary>Where one milestone of the progress panel stands.</summary>
public enum EventMilestoneRowState
{
    InProgress = 0,
    Completed = 1,
    Failed = 2,
}
