namespace Pyrelane.Game.Operations.Driving.Queueing;

/// <summary>How many places the water station's lines have.</summary>
public sealed record WaterStationLineLengths(int PreQueueLength, int DriveThroughQueueLength);
