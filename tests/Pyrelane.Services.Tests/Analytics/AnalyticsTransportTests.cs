using System.Buffers;
using System.Text.Json;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Analytics.Transport.Http;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class AnalyticsTransportTests
{
    /// <summary>
    /// Virtual time: the rig runs a minute as 240 steps of 250 ms.
    /// </summary>
    private static readonly TimeSpan _minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void Events_made_offline_arrive_once_after_a_restart_in_envelopes_of_46_keys()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        // Not a using declaration, because it must be disposed by hand before the second run opens
        // the same folder.
        var firstRun = new AnalyticsRig(folder.Path, preferences, online: false);
        for (var i = 0; i < 4; i++)
            firstRun.Sdk.Publish(new ProgressionMilestonePayload("step" + i));
        firstRun.Run(_minute);
        Assert.Empty(firstRun.Hub.Envelopes.Items);
        Assert.Empty(firstRun.EndpointService.Requests.Items);
        // Published after the last Run, so only Dispose is left to bring this fifth event to disk.
        firstRun.Sdk.Publish(new SessionStartPayload());
        firstRun.Dispose();

        using var secondRun = new AnalyticsRig(folder.Path, preferences, online: true);
        secondRun.Run(2 * _minute);

        var envelopes = secondRun.Hub.ParsedEnvelopes;
        Assert.Equal(5, envelopes.Count);
        // Five envelopes with five different ids: nothing was lost and nothing sent twice.
        Assert.Equal(5, envelopes.Select(e => e.GetProperty("EventId").GetString()).Distinct().Count());
        Assert.All(envelopes, e => Assert.Equal(46, e.EnumerateObject().Count()));
        // Sorted before comparing, so this checks that the numbers have no gap or repeat across
        // the batches, not the order of arrival.
        Assert.Equal([0, 1, 2, 3, 4], envelopes.Select(e => e.GetProperty("SequenceNumber").GetInt32()).Order());
        // A batch that was delivered must leave no file behind, or the next start would send it
        // again.
        Assert.Empty(Directory.GetFiles(Path.Join(folder.Path, secondRun.Config.EventCacheRelativeDirectory), "*.evtcache2"));
    }

    [Fact]
    public void Offline_batches_go_out_whole_the_last_full_one_and_the_open_one_from_memory_the_older_from_their_files()
    {
        using var folder = new TempFolder();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences(), online: false);
        // Three to a batch: two full ones, each closed by the next, and the one still open.
        for (var i = 0; i < 7; i++)
            rig.Sdk.Publish(new ProgressionMilestonePayload("step" + i));
        rig.Run(_minute);
        var batches = Directory.GetFiles(Path.Join(folder.Path, rig.Config.EventCacheRelativeDirectory), "*.evtcache2");
        // Seven events at three to a batch make files of three, three and one.
        Assert.Equal(3, batches.Length);
        // A damaged line is logged where a batch is read from its file, and only there.
        foreach (var batch in batches)
            File.AppendAllText(batch, "{\"EventName\":\"cut\n");

        rig.Online.Value = true;
        rig.Run(2 * _minute);

        // All seven arrive in spite of the damaged line, which costs no good event of its file.
        Assert.Equal(7, rig.Hub.ParsedEnvelopes.Select(e => e.GetProperty("EventId").GetString()).Distinct().Count());
        // All three files were damaged but only one complaint is logged: the oldest batch was read
        // from disk, the other two were sent from memory.
        Assert.Single(rig.Logger.Texts, line => line.Contains("possible data corruption", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quit_before_the_cache_was_first_scanned_still_keeps_its_events_for_the_next_run()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        var firstRun = new AnalyticsRig(folder.Path, preferences, online: false);
        firstRun.Sdk.Publish(new SessionStartPayload());
        // No Run comes before this, so none of the scheduled work has happened and Dispose alone
        // must save the event.
        firstRun.Dispose();
        Assert.DoesNotContain(firstRun.Logger.Texts, line => line.StartsWith("Error", StringComparison.Ordinal));

        using var secondRun = new AnalyticsRig(folder.Path, preferences, online: true);
        secondRun.Run(2 * _minute);

        Assert.Equal(["SessionStart"], secondRun.Hub.ParsedEnvelopes.Select(e => e.GetProperty("EventName").GetString()));
    }

    [Fact]
    public void Nothing_is_sent_until_the_nine_essential_values_are_known_and_late_ones_are_filled_in()
    {
        using var folder = new TempFolder();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences());
        // Null here and the empty string below must both count as unknown.
        rig.Client.PlayFabId = null;
        rig.Attribution.Id = "";
        rig.Sdk.Publish(new SessionStartPayload());
        rig.Run(3 * _minute);

        Assert.Empty(rig.Hub.Envelopes.Items);
        // Names exactly the two values held back, in this order, so the other essential ones are
        // already known.
        Assert.Equal(["PlayFabId", "AttributionId"], rig.Metadata.IncompleteProperties.Value);

        rig.Client.PlayFabId = "player-late";
        rig.Run(_minute);
        // One value supplied is not enough; the event keeps waiting for the second.
        Assert.Empty(rig.Hub.Envelopes.Items);

        rig.Attribution.Id = "install-late";
        rig.Run(_minute);
        // The event was published before either value existed, yet carries both, so they are
        // filled in after publishing.
        var envelope = Assert.Single(rig.Hub.ParsedEnvelopes);
        Assert.Equal("player-late", envelope.GetProperty("PlayFabId").GetString());
        Assert.Equal("install-late", envelope.GetProperty("AttributionId").GetString());
    }

    [Fact]
    public void A_token_that_expired_while_offline_is_refreshed_before_the_next_post()
    {
        using var folder = new TempFolder();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences());
        rig.Sdk.Publish(new SessionStartPayload());
        rig.Run(_minute);
        Assert.Single(rig.Hub.Envelopes.Items);
        // One request means one token fetched so far; the count at the end is read against this.
        Assert.Single(rig.EndpointService.Requests.Items);

        rig.Online.Value = false;
        rig.Run(TimeSpan.FromHours(3));
        rig.Sdk.Publish(new SessionStartPayload());
        // Regained only after the event is published, so a batch is already waiting when the
        // connection returns with the old token.
        rig.Online.Value = true;
        rig.Run(_minute);

        Assert.Equal(2, rig.Hub.Envelopes.Items.Count);
        Assert.Equal(2, rig.EndpointService.Requests.Items.Count);
        // The second endpoint request must come before the post; a refresh prompted by a rejected
        // post would have left this status among the answers.
        Assert.DoesNotContain(System.Net.HttpStatusCode.Unauthorized, rig.Hub.Answers.Items);
    }

    [Fact]
    public void A_token_judged_valid_before_a_sleep_is_not_posted_once_it_has_run_out()
    {
        using var folder = new TempFolder();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences());
        var now = rig.Scheduler.Now.UtcDateTime;
        // The fetcher last judged the token usable; since then the clock jumped past its end with nothing running.
        var fetcher = new StaleFetcher(new EndpointModel("POST", "https://hub.invalid/events", EventHubClient.ContentType,
            "token", now - TimeSpan.FromMinutes(1)));
        // Built directly over the stale fetcher; the rig only lends its connectivity,
        // configuration, logger and clock.
        using var client = new EventHubClient(fetcher, rig.Connectivity, new RetryExponential(rig.Config), rig.Logger);
        Exception? failure = null;

        using var sending = client.SendMessages("batch", [new Services.Analytics.Envelope.EventDto("SessionStart", null, false)])
            .Subscribe(_ => { }, e => failure = e);
        rig.Run(_minute);

        // The client has to compare the expiry time itself at the moment of posting, since the
        // fetcher still reports the endpoint as valid.
        Assert.IsType<EndpointExpiredException>(failure);
        Assert.Empty(rig.Hub.Answers.Items);
        // An expired token is an expected condition and must not appear as an error.
        Assert.DoesNotContain(rig.Logger.Texts, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    private sealed class StaleFetcher(EndpointModel endpoint) : IEndpointFetcher
    {
        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<EndpointModel?> Endpoint { get; } =
            new Foundation.Reactive.Values.ReactiveProperty<EndpointModel?>(endpoint);

        /// <summary>
        /// Stays true whatever the endpoint's expiry says, which is the contradiction the test
        /// needs.
        /// </summary>
        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<bool> IsEndpointValid { get; } =
            new Foundation.Reactive.Values.ReactiveProperty<bool>(true);
    }

    [Fact]
    public void A_failed_post_keeps_the_batch_and_a_later_pass_still_runs()
    {
        using var folder = new TempFolder();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences());
        // Gives the start a minute before the hub turns bad, so the failure that follows belongs
        // to the post of this one event.
        rig.Run(_minute);
        rig.Hub.Mode = EventHubMode.ServerError;
        rig.Sdk.Publish(new SessionStartPayload());
        rig.Run(_minute);
        Assert.Empty(rig.Hub.Envelopes.Items);
        var meta = Directory.GetFiles(Path.Join(folder.Path, rig.Config.EventCacheRelativeDirectory), "*.evtcache2meta");
        // One event in the batch and one failed attempt counted. The file still being there is
        // what lets a later run send the batch again.
        Assert.Contains(meta, path => File.ReadAllText(path) == "{\"AmountOfEntries\":1,\"AmountOfSentRetries\":1}");

        rig.Hub.Mode = EventHubMode.Normal;
        rig.Sdk.Publish(new SessionStartPayload());
        rig.Run(_minute);
        // Two events were published but one has arrived: the failed batch stays on disk during
        // this run and does not block the new one.
        Assert.Single(rig.Hub.Envelopes.Items);
    }

    [Fact]
    public void A_post_the_hub_never_answers_ends_on_the_transports_own_time_out_and_keeps_its_batch()
    {
        using var folder = new TempFolder();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences());
        rig.Run(_minute);
        rig.Hub.Mode = EventHubMode.NoAnswer;
        rig.Sdk.Publish(new SessionStartPayload());
        string meta = Path.Join(folder.Path, rig.Config.EventCacheRelativeDirectory);
        // A local function, so each call reads the files as they are at that moment; only batches
        // with exactly one counted attempt pass.
        string[] Retried() => [.. Directory.GetFiles(meta, "*.evtcache2meta").Select(File.ReadAllText)
            .Where(text => text.Contains("\"AmountOfSentRetries\":1", StringComparison.Ordinal))];

        // Must outlast the transport's time-out, which runs on the rig's scheduler and so costs no
        // real waiting.
        rig.Run(3 * _minute);
        Assert.Equal(["{\"AmountOfEntries\":1,\"AmountOfSentRetries\":1}"], Retried());
        Assert.Contains(rig.Logger.Lines, line => line.Message.Contains("POST failed", StringComparison.Ordinal));
        // The hub recorded no answer, so the failure logged above came from the time-out and not
        // from an error status.
        Assert.Empty(rig.Hub.Answers.Items);

        rig.Hub.Mode = EventHubMode.Normal;
        rig.Sdk.Publish(new SessionStartPayload());
        rig.Run(_minute);
        Assert.NotEmpty(rig.Hub.Envelopes.Items);
    }

    // Its wall-clock deadline would run on while the game stands minimised, when the transport's own does not.
    [Fact]
    public void The_transport_refuses_an_http_client_with_a_time_out_of_its_own()
    {
        // A new HttpClient carries a default time-out of 100 seconds, which the refusal must quote
        // as 00:01:40.
        using var client = new HttpClient(new StandInHttpHandler([]));
        var refused = Assert.Throws<ArgumentException>(
            () => new ObservableHttpWrapper(client, System.Reactive.Concurrency.ImmediateScheduler.Instance));
        Assert.Contains("00:01:40", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_batch_whose_meta_file_is_lost_or_null_is_still_sent()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        var firstRun = new AnalyticsRig(folder.Path, preferences, online: false);
        // Six events fill two batches of three, one for each kind of damage below.
        for (var i = 0; i < 6; i++)
            firstRun.Sdk.Publish(new SessionStartPayload());
        firstRun.Run(_minute);
        firstRun.Dispose();
        var metaFiles = Directory.GetFiles(Path.Join(folder.Path, firstRun.Config.EventCacheRelativeDirectory), "*.evtcache2meta");
        Assert.Equal(2, metaFiles.Length);
        // Which batch loses its file does not matter. The other file gets valid JSON that
        // deserialises to null, so it tests a missing object and not a parse error.
        File.Delete(metaFiles[0]);
        File.WriteAllText(metaFiles[1], "null");

        using var secondRun = new AnalyticsRig(folder.Path, preferences);
        secondRun.Run(2 * _minute);
        // Every event of both batches arrives, so the meta file is a help to sending and no
        // condition for it.
        Assert.Equal(6, secondRun.Hub.Envelopes.Items.Count);
    }

    [Fact]
    public void No_log_line_holds_the_geolocation_key_or_an_endpoint_token()
    {
        using var folder = new TempFolder();
        using var rig = new AnalyticsRig(folder.Path, new MemoryPreferences());
        foreach (var mode in new[] { GeolocationMode.Failure, GeolocationMode.Garbage })
        {
            rig.Geolocation.Mode = mode;
            // Asked for again in each round, so that both the failed and the unreadable answer
            // pass through the logging.
            rig.Metadata.AllowGeoClientCall();
            rig.Run(_minute);
        }
        rig.Hub.Mode = EventHubMode.NoStatus;
        rig.Sdk.Publish(new SessionStartPayload());
        // Has to be long enough for the retries to run out, since the line about exhausted retries
        // is asserted below.
        rig.Run(5 * _minute);

        // Each lookup records whether it carried the key. A key that was not sent could not leak,
        // and its absence from the log would prove nothing.
        Assert.True(rig.Geolocation.Lookups.Items.All(hadKey => hadKey));
        // These two checks show that both failing paths did write to the log, so the search below
        // covers the lines in question.
        Assert.Contains(rig.Logger.Texts, line => line.Contains("geolocation", StringComparison.Ordinal));
        Assert.Contains(rig.Logger.Texts, line => line.Contains("Exhausted retries", StringComparison.Ordinal));
        var token = rig.Fetcher.Endpoint.Value!.Authorization!;
        Assert.DoesNotContain(rig.Logger.Texts, line => line.Contains(AnalyticsRig.GeolocationKey, StringComparison.Ordinal)
            || line.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_country_lookup_keeps_the_stored_codes_so_the_next_start_asks_again()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        using var rig = new AnalyticsRig(folder.Path, preferences, region: "DE");
        rig.Geolocation.Mode = GeolocationMode.Failure;
        rig.Metadata.AllowGeoClientCall();
        rig.Run(_minute);

        // A second wrapper over the same store, so it reads what the rig has written.
        var prefs = new DataPlatformPreferences(preferences);
        // After the failure both codes still come from the device region and are still marked as
        // local, which keeps the lookup due.
        Assert.Equal(("DE", "DE", true), (prefs.CountryCode, prefs.CurrentCountryCode, prefs.IsCountryCodeLocal));

        rig.Geolocation.Mode = GeolocationMode.Normal;
        rig.Metadata.AllowGeoClientCall();
        rig.Run(_minute);
        // A successful lookup replaces both codes, because the first one had only been a local
        // guess, and clears the mark.
        Assert.Equal(("US", "US", false), (prefs.CountryCode, prefs.CurrentCountryCode, prefs.IsCountryCodeLocal));
    }

    [Fact]
    public void A_stale_geolocated_code_is_left_for_the_lookup_instead_of_being_overwritten_by_the_device_region()
    {
        using var folder = new TempFolder();
        var preferences = new MemoryPreferences();
        // Plays an earlier run's geolocated result, three days older than the rig's start on 1
        // January 2030.
        var prefs = new DataPlatformPreferences(preferences)
        {
            CountryCode = "FR",
            CurrentCountryCode = "FR",
            IsCountryCodeLocal = false,
            LastCountryCodeUpdateTime = new DateTime(2029, 12, 29, 0, 0, 0, DateTimeKind.Utc),
        };
        using var rig = new AnalyticsRig(folder.Path, preferences, region: "DE");
        // Checked straight after construction: the device region DE must not have replaced the
        // stored code.
        Assert.Equal("FR", prefs.CurrentCountryCode);

        rig.Metadata.AllowGeoClientCall();
        rig.Run(_minute);
        // Only the current code follows the lookup. The first code was itself geolocated, so it
        // stays FR, unlike the local one in the test above.
        Assert.Equal(("FR", "US"), (prefs.CountryCode, prefs.CurrentCountryCode));
    }

    /// <summary>
    /// In the first row the waits less the one-second minimum are 2543, 6471, 16463 and 41883 ms,
    /// each about 2.54 times the one before. In the second row the factor is about 1.48, and the
    /// ninth wait would pass 34 seconds, so it is cut to the maximum of 31. Equal bounds give a
    /// constant wait.
    /// </summary>
    [Theory]
    [InlineData(1, 61, 5, new[] { 3543, 7471, 17463, 42883 })]
    [InlineData(1, 31, 10, new[] { 2477, 3181, 4222, 5760, 8032, 11387, 16343, 23663, 31000 })]
    [InlineData(2, 2, 3, new[] { 2000, 2000 })]
    public void Back_off_grows_exponentially_and_never_exceeds_the_maximum(long min, long max, int tries, int[] waitsMs)
    {
        var policy = new RetryExponential(new DataPlatformConfig(DefaultRetryMinimumBackoffSeconds: min,
            DefaultRetryMaximumBackoffSeconds: max, MaximumRetryCount: tries, TimerToleranceSeconds: 0));
        var transient = new EventHubsCommunicationException("no route", new IOException());
        List<int> waits = [];
        for (var i = 0; i < tries; i++)
        {
            // Counted before asking, as the interval depends on the count kept under this key.
            policy.IncrementRetryCount("batch");
            // Null means no further retry and adds nothing to the list: the last try gets null, so
            // five tries give four waits.
            if (policy.GetNextRetryInterval("batch", transient, TimeSpan.FromSeconds(60)) is { } wait)
                waits.Add((int)wait.TotalMilliseconds);
        }
        Assert.Equal(waitsMs, waits);
        Assert.Null(new RetryExponential(new DataPlatformConfig()).GetNextRetryInterval("x", new TimeoutException(), TimeSpan.MaxValue));
    }

    [Fact]
    public void A_full_batch_fits_a_fresh_body_buffer_so_the_first_full_send_of_a_sitting_grows_nothing()
    {
        // Fifty envelopes of the size the game's carry, about 120 KB of body.
        var envelopes = Enumerable.Range(0, 50)
            .Select(i => new EventDto("e" + i, new Dictionary<string, object?> { ["detail"] = new string('d', 2300) }, false))
            .ToArray();
        // An unmeasured first call, so that one-time costs of the serialiser are not counted
        // against the buffer below.
        EventHubClient.WriteBody(envelopes, new ArrayBufferWriter<byte>());

        var body = new BatchBodies().Take();
        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        EventHubClient.WriteBody(envelopes, body);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the test itself: with a small body the next assertion would hold even for a
        // buffer that is too small.
        Assert.True(body.WrittenCount > 100_000, $"the body is {body.WrittenCount} B");
        // Growing the buffer to hold a body of this size would allocate more than 100,000 B at
        // once, far over the 16,384 allowed.
        Assert.True(made < 16 * 1024, $"a body of {body.WrittenCount} B made {made} B in a fresh buffer");
    }

    [Fact]
    public void The_post_body_wraps_each_envelope_as_an_escaped_json_string_under_body()
    {
        EventDto[] envelopes =
        [
            new("A", null, false),
            new("B", new SessionStartPayload(), true),
            new("C", new Dictionary<string, object?> { ["quote"] = "say \"hi\" <b> & Größe \\ \n" }, false),
        ];

        // Twice through one buffer, longer first, so the second body holds nothing of the first.
        var body = new ArrayBufferWriter<byte>();
        EventHubClient.WriteBody([envelopes[2], envelopes[2], envelopes[2], envelopes[2]], body);
        // WriteBody must clear what the buffer held. Two arrays one after the other would make the
        // parse below throw.
        EventHubClient.WriteBody(envelopes, body);

        using var document = JsonDocument.Parse(body.WrittenMemory);
        var items = document.RootElement.EnumerateArray().ToArray();
        Assert.Equal(3, items.Length);
        Assert.All(items, item => Assert.Equal(["Body"], item.EnumerateObject().Select(p => p.Name)));
        // GetString undoes the outer escaping, so what is left must equal the serialised envelope
        // character for character.
        Assert.Equal(envelopes.Select(AnalyticsJson.Serialize), items.Select(item => item.GetProperty("Body").GetString()));
        // A second parse is needed because the envelope is a string inside the outer JSON and not
        // a nested object.
        using var inner = JsonDocument.Parse(items[1].GetProperty("Body").GetString()!);
        // A payload without values is written as an empty object.
        Assert.Equal("{}", inner.RootElement.GetProperty("Payload").GetRawText());
        Assert.True(inner.RootElement.GetProperty("ExcludeMetadata").GetBoolean());
        using var quoted = JsonDocument.Parse(items[2].GetProperty("Body").GetString()!);
        // Quotes, angle brackets, an ampersand, non-ASCII letters, a backslash and a line break
        // must come through both layers of escaping unchanged.
        Assert.Equal("say \"hi\" <b> & Größe \\ \n", quoted.RootElement.GetProperty("Payload").GetProperty("quote").GetString());
    }
}
