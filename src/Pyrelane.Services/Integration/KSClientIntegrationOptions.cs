namespace Pyrelane.Services.Integration;

/// <summary>Whether the integration starts its features itself.</summary>
public enum InitType
{
    Auto = 0,
    Custom = 100,
}

/// <summary>The features a host may leave out.</summary>
public enum KSOptionalFeature
{
    ServerTime = 0,
    RemoteData = 1,
    CloudSave = 2,
    LocalNotifications = 3,
}

/// <summary>The integration's settings.</summary>
public sealed record KSClientIntegrationOptions
{
    public InitType InitType { get; init; } = InitType.Auto;

    public float ServerTimeUpdateIntervalSeconds { get; init; } = 60;

    public float ServerTimeToleranceSeconds { get; init; } = 300;
}
