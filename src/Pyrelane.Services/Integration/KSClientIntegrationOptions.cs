/*
 * Holds the start mode and server time settings; KeelsonInstaller binds these defaults when it is
 * given no options.
 */
using Pyrelane.Services.Integration.Features;

namespace Pyrelane.Services.Integration;

/// <summary>The integration's settings.</summary>
public sealed record KSClientIntegrationOptions
{
    public InitType InitType { get; init; } = InitType.Auto;

    public float ServerTimeUpdateIntervalSeconds { get; init; } = 60;

    public float ServerTimeToleranceSeconds { get; init; } = 300;
}
