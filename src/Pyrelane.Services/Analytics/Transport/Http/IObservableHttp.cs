namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>The transport's web client: each request is a stream of its response text, delivered on the main thread.</summary>
public interface IObservableHttp
{
    IObservable<string> Get(string url);

    /// <summary>Fails with a <see cref="TimeoutException"/> when no answer has come within <paramref name="timeout"/>.</summary>
    IObservable<string> Post(string url, ReadOnlyMemory<byte> body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout);

    /// <summary>Emits once after <paramref name="dueTime"/>, on the main thread.</summary>
    IObservable<long> Timer(TimeSpan dueTime);
}
