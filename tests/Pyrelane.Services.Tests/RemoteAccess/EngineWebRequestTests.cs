/*
 * Checks the request data built by the engine's web request factories and the calls an executor
 * makes on a process while it handles a request. A fixed message handler answers inside
 * HttpClient, so no network is touched. The executor hands its outcome over as an action, which
 * the test captures and runs itself, and one list collects every callback so that their order can
 * be compared as a whole.
 */
using System.Net;
using Pyrelane.Services.RemoteAccess;
using Pyrelane.Services.RemoteAccess.WebRequests;

namespace Pyrelane.Services.Tests.RemoteAccess;

public sealed class EngineWebRequestTests
{
    private sealed class FixedHandler(HttpStatusCode code, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) });
    }

    [Fact]
    public void Factories_carry_the_default_policy_and_a_retry_limit()
    {
        var get = EngineWebRequestData.Get("http://x.invalid/");
        Assert.Equal((EngineWebRequestType.Get, null, TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(30), false),
            (get.Type, get.BodyData, get.Timeout, get.TimeUntilRetry, get.NullIsValidResult));
        // Without maxRetries there is no limit, so even after 1000 retries another one is allowed.
        Assert.True(get.ShouldRetryOnTimeout(1000));
        var limited = EngineWebRequestData.Put("http://x.invalid/", "b", maxRetries: 3);
        // The argument counts retries already made: with a limit of 3, the counts 0, 1 and 2 pass
        // and 3 is refused, giving four attempts at most.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(limited.ShouldRetryOnTimeout));
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => limited.ShouldRetryOnError(new IOException(), i)));
        Assert.False(EngineWebRequestData.Head("http://x.invalid/", maxRetries: 0).ShouldRetryOnTimeout(0));
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, EngineWebRequestType.Get, true)]
    [InlineData(HttpStatusCode.NoContent, EngineWebRequestType.Get, false)]
    [InlineData(HttpStatusCode.OK, EngineWebRequestType.Head, false)]
    public async Task The_process_sees_start_progress_and_one_outcome(HttpStatusCode code, EngineWebRequestType type, bool fails)
    {
        using var client = new HttpClient(new FixedHandler(code, "body"));
        var posted = new TaskCompletionSource<Action>();
        // SetResult throws when called twice, so the executor may post only one action per call.
        var executor = new EngineWebRequestCallExecutor(client, posted.SetResult);
        var progression = new Progression<IEngineWebRequestExecution>();
        var seen = new List<string>();
        progression.Start.Subscribe(_ => seen.Add("start"));
        progression.Progress.Subscribe(p => seen.Add($"progress {p}"));
        progression.Success.Subscribe(e => seen.Add($"success {e.ResponseCode} {e.Response ?? "none"}"));
        progression.Error.Subscribe(e => seen.Add($"error {((EngineWebRequestException)e).ResponseCode}"));
        var data = type == EngineWebRequestType.Head ? EngineWebRequestData.Head("http://x.invalid/a") : EngineWebRequestData.Get("http://x.invalid/a");

        // Subscriptions must be in place before this call, because callbacks that ran earlier
        // would be missing from the list.
        executor.ExecuteServerCall(data, progression);
        (await posted.Task)();

        // A 404 arrives as an error carrying its code, while a HEAD request succeeds without a
        // response text even though the handler sends "body".
        var outcome = fails ? $"error {(int)code}" : $"success {(int)code} {(type == EngineWebRequestType.Head ? "none" : "body")}";
        Assert.Equal(["progress 0", "start", "progress 1", outcome], seen);
    }
}
