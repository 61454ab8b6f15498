namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>The answer of one logical call: the last attempt's code, body and headers.</summary>
public sealed record KSWebResponse(bool IsSuccess, int HttpCode, string Response, IReadOnlyDictionary<string, string> ResponseHeaders);
