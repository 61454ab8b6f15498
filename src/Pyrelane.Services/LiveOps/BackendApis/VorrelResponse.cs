using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Services.LiveOps.BackendApis;

/// <summary>The body of every remote-data answer.</summary>
public sealed record VorrelResponse(DateTime NewLastSyncTime, IReadOnlyList<RemoteDataItem>? Items);
