namespace Pyrelane.Game.Operations.Driving.DrivingPaths;

/// <summary>One step of a trip and the path it drives.</summary>
public sealed record DrivingPathId(DrivingStep Step, DrivingPathKey PathKey);
