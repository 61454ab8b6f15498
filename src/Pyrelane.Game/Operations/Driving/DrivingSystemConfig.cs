using Pyrelane.Game.Cities;
using Pyrelane.Game.Operations.Driving.DrivingPaths;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>The trips of every city.</summary>
public interface IDrivingSystemConfig
{
    IReadOnlyDictionary<int, DrivingStepsConfig> CityDrivingSettings { get; }
}

/// <inheritdoc cref="IDrivingSystemConfig"/>
public sealed record DrivingSystemConfig(IReadOnlyDictionary<int, DrivingStepsConfig> CityDrivingSettings) : IDrivingSystemConfig
{
    /// <summary>A plain trip: out along the road, wait at the call, and back.</summary>
    public static IReadOnlyList<DrivingPathId> PlainTrip { get; } =
    [
        new(DrivingStep.GoTo, DrivingPathKey.DriveOut),
        new(DrivingStep.Wait, DrivingPathKey.None),
        new(DrivingStep.GoTo, DrivingPathKey.Return),
    ];

    /// <summary>A trip that fills the tank at the water station on the way out.</summary>
    public static IReadOnlyList<DrivingPathId> WaterStationTrip { get; } =
    [
        new(DrivingStep.GoTo, DrivingPathKey.GoToWaterStation),
        new(DrivingStep.WaterStation, DrivingPathKey.None),
        new(DrivingStep.GoTo, DrivingPathKey.DriveOutWaterStation),
        new(DrivingStep.Wait, DrivingPathKey.None),
        new(DrivingStep.GoTo, DrivingPathKey.Return),
    ];

    /// <summary>The shipped trips: plain ones everywhere, through the water station for fire calls in the desert.</summary>
    public static DrivingSystemConfig Standard { get; } = new(new Dictionary<int, DrivingStepsConfig>
    {
        [(int)CityId.IdleCity] = Plain(),
        [(int)CityId.CapitalCity] = Plain(),
        [(int)CityId.EventCity] = Plain(),
        [(int)CityId.DesertCity] = new(new Dictionary<IncidentType, IReadOnlyList<DrivingPathId>>
        {
            [IncidentType.Fire] = WaterStationTrip,
            [IncidentType.Medical] = PlainTrip,
        }),
    });

    private static DrivingStepsConfig Plain() => new(new Dictionary<IncidentType, IReadOnlyList<DrivingPathId>>
    {
        [IncidentType.Fire] = PlainTrip,
        [IncidentType.Medical] = PlainTrip,
    });
}
