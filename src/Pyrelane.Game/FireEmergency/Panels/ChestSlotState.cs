namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>What a chest slot shows: empty, waiting, ready to start or queue, unlocking, queued, or ready to open.</summary>
public enum ChestSlotState
{
    Empty = 0,
    NotReady = 1,
    CanBeQueued = 2,
    CanBeStarted = 3,
    InProgress = 4,
    InQueue = 5,
    Done = 6,
}
