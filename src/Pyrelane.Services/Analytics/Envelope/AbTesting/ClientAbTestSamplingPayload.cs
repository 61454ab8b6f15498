using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Envelope.AbTesting;

/// <summary>The group a device fell into, reported once per sampling.</summary>
public sealed record ClientAbTestSamplingPayload(string TestGroup, string TestName) : IDataPlatformPayload
{
    public string GetEventName() => "ClientABTestSampling";
}
