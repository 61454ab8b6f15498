using Pyrelane.Game.Operations.Driving.DrivingPaths;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>The steps of one trip per incident type, for one city.</summary>
public sealed record DrivingStepsConfig(IReadOnlyDictionary<IncidentType, IReadOnlyList<DrivingPathId>> IncidentDrivingSettings);
