namespace Pyrelane.Game.Operations.Driving;

/// <summary>The kinds of step of a vehicle's trip.</summary>
public enum DrivingStep
{
    GoTo = 0,
    Wait = 1,
    WaterStation = 2,
}
