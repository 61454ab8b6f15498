/*
 * Receives the attribution client's four callbacks and republishes each on a stream of its own.
 * Data callbacks pass through Emit, which parses the JSON into a dictionary before publishing it;
 * failure callbacks log the error text and publish a bare signal. Each stream replays its latest
 * item, so a subscriber that arrives after the client has answered still gets that answer. The
 * disposer given to the constructor owns the streams.
 */
using System.Globalization;
using System.Reactive;
using System.Reactive.Subjects;
using System.Text.Json;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Attribution;

namespace Pyrelane.Game.Shell.Services;

/// <summary>
/// Turns the attribution client's answers into streams. A data answer that is not a JSON object is logged and
/// dropped, so a broken answer never reaches the client's caller as an exception.
/// </summary>
public sealed class AttributionCallbackTracker : IAttributionCallbacks, IAttributionCallbackTarget
{
    private readonly IMVPLogger _logger;
    private readonly ReplaySubject<IReadOnlyDictionary<string, object>> _conversionData = new(1);
    private readonly ReplaySubject<Unit> _conversionFailed = new(1);
    private readonly ReplaySubject<IReadOnlyDictionary<string, object>> _appOpen = new(1);
    private readonly ReplaySubject<Unit> _appOpenFailed = new(1);

    public AttributionCallbackTracker(IMVPLogger logger, IDisposer disposer)
    {
        _logger = logger;
        _conversionData.AddTo(disposer);
        _conversionFailed.AddTo(disposer);
        _appOpen.AddTo(disposer);
        _appOpenFailed.AddTo(disposer);
    }

    public IObservable<IReadOnlyDictionary<string, object>> OnConversionDataSuccess => _conversionData;

    public IObservable<Unit> OnConversionDataFail => _conversionFailed;

    public IObservable<IReadOnlyDictionary<string, object>> OnAppOpenAttribution => _appOpen;

    public IObservable<Unit> OnAppOpenAttributionFailure => _appOpenFailed;

    /// <summary>
    /// The tracker is its own target, so what the client reports there comes out on the streams
    /// above.
    /// </summary>
    public IAttributionCallbackTarget Target => this;

    public void ConversionDataReceived(string conversionData) => Emit("onConversionDataSuccess", conversionData, _conversionData);

    public void ConversionDataFailed(string error)
    {
        _logger.Debug("[Attribution] onConversionDataFail: {0}", error);
        // The failure is sent as an ordinary item, not as OnError, which would end the stream;
        // later failures can still be reported. Subscribers learn only that it failed, as the
        // error text goes to the log alone.
        _conversionFailed.OnNext(Unit.Default);
    }

    public void AppOpenAttributionReceived(string attributionData) => Emit("onAppOpenAttribution", attributionData, _appOpen);

    public void AppOpenAttributionFailed(string error)
    {
        _logger.Debug("[Attribution] onAppOpenAttributionFailure: {0}", error);
        _appOpenFailed.OnNext(Unit.Default);
    }

    /// <summary>A JSON object as a dictionary: texts, truth values and numbers as themselves, anything else as its JSON.</summary>
    public static IReadOnlyDictionary<string, object>? ToDictionary(string json)
    {
        // Malformed JSON and valid JSON of another kind, such as an array, both end as null, which
        // Emit takes as the sign to drop the answer. The values are turned into plain objects
        // before the document is disposed, so the result does not depend on it.
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var result = new Dictionary<string, object>();
            // Assigning by index lets a repeated name overwrite the earlier value, where Add would
            // throw: {"a":1,"a":2} gives a = 2.
            foreach (var property in document.RootElement.EnumerateObject())
                result[property.Name] = ValueOf(property.Value);
            return result;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>An answer's value as the text the preferences keep.</summary>
    public static string AsText(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private void Emit(string callback, string json, ReplaySubject<IReadOnlyDictionary<string, object>> stream)
    {
        _logger.Debug("[Attribution] {0}: {1}", callback, json);
        if (ToDictionary(json) is { } data)
            stream.OnNext(data);
        else
            _logger.Error("[Attribution] {0} received no JSON object; the answer is dropped", callback);
    }

    /// <summary>
    /// Every number becomes a double, so 3 is held as 3.0, which AsText writes as "3"; whole
    /// numbers beyond 2^53 may lose digits. A JSON null becomes the text "null", and nested objects
    /// and arrays keep their raw JSON, so no value in the dictionary is null.
    /// </summary>
    private static object ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => value.GetDouble(),
        _ => value.GetRawText(),
    };
}
