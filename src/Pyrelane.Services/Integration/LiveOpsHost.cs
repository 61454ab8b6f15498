namespace Pyrelane.Services.Integration;

/// <summary>What the host hands the integration: where its caches live.</summary>
public sealed record LiveOpsHost(string DataFolder);
