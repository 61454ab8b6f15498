/*
 * Exposes how a sent request ended and takes its handlers; EngineWebRequestExecution supplies the
 * values and EngineWebRequestException reads them for error reports.
 */
namespace Pyrelane.Services.RemoteAccess.WebRequests;

/// <summary>The outcome of one sent request.</summary>
public interface IWebRequestExecution<out T>
{
    bool Error { get; }

    string? Exception { get; }

    T? Response { get; }

    long ResponseCode { get; }

    IReadOnlyDictionary<string, string> ResponseHeaders { get; }

    void OnComplete(Action handler);

    void OnProgress(Action<float> handler);
}
