namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>
/// A request that failed: the HTTP status (0 when no response came back), the raw error and the response text. The
/// message never holds the request address, which may carry a key.
/// </summary>
public sealed class HttpRequestFailedException(int statusCode, string rawErrorMessage, string text)
    : Exception($"HTTP {statusCode}: {rawErrorMessage}")
{
    public int StatusCode { get; } = statusCode;

    public string RawErrorMessage { get; } = rawErrorMessage;

    public string Text { get; } = text;
}
