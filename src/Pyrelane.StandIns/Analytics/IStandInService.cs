namespace Pyrelane.StandIns.Analytics;

/// <summary>A service answered inside the process, for one host.</summary>
public interface IStandInService
{
    string Host { get; }

    /// <summary>The answer to one request; a thrown <see cref="HttpRequestException"/> stands for an unreachable host.</summary>
    Task<HttpResponseMessage> Answer(HttpRequestMessage request, string body, CancellationToken cancel);
}
