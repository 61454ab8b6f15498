using Pyrelane.Services.Analytics.Health;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The sources the metadata model reads health figures from.</summary>
public sealed record TechnicalHealthSources(IFPSProvider Fps, IStorageStats Storage, IMemoryUsageProvider Memory);
