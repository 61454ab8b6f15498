namespace Pyrelane.StandIns.Analytics;

/// <summary>A service answered inside the process, for one host or a part of one.</summary>
public interface IStandInService
{
    string Host { get; }

    /// <summary>The start of the paths it answers on its host; where services share a host, the longest match answers.</summary>
    string PathPrefix => "/";

    /// <summary>
    /// The answer to one request; a thrown <see cref="HttpRequestException"/> stands for an unreachable host. A service
    /// reads the request's content itself, only as far as it needs it: a batch of events is parsed from its bytes
    /// without first being copied into a text.
    /// </summary>
    Task<HttpResponseMessage> Answer(HttpRequestMessage request, CancellationToken cancel);
}
