namespace Pyrelane.Services.Integration.Features;

/// <summary>The start contract of every live-operations feature.</summary>
public interface IKSFeatureIntegration
{
    bool IsInitialized { get; }

    /// <summary>Starts the feature; a second call after a successful start is harmless.</summary>
    Task<FeatureStartResultDto> Start();
}
