using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>The result of reading the backend's clock.</summary>
public sealed record ServerTimeDto(bool IsSuccess, ErrorDto? RequestError, DateTime ServerTime, string? Response, int ResponseCode);
