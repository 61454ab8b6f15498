using Pyrelane.Services.LiveOps.EnvironmentSetup;

namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>What every request reads: the routes and the transport limits.</summary>
public interface IKSWebRequestOptions
{
    KSRoutes Routes { get; }

    float TimeoutSeconds { get; set; }

    int MaxRetryCount { get; set; }

    float RetryDelaySeconds { get; set; }

    bool VerboseRequestLogs { get; set; }
}
