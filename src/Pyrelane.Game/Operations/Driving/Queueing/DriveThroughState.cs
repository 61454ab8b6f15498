namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>Where a truck is in its pass through a water-station lane.</summary>
public enum DriveThroughState
{
    Entering = 0,
    Leaving = 1,
}
