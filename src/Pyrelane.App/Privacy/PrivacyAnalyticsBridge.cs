/*
 * Passes calls from the privacy package on to the analytics client, so that the package depends on
 * its own small interfaces instead of on the client. One object plays three roles: event
 * publisher, A/B testing service and metadata model, each a thin forward to an injected service.
 * The bridge keeps no state beyond those services. Only the immediate path needs an adapter,
 * because it takes a payload object without a separate name: NamedPayload supplies the name, and
 * its converter removes the wrapper again when the event is written.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.AbTesting;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Privacy.PrivacyAnalytics;
using PrivacyAbTesting = Pyrelane.Services.Privacy.IClientAbTestingService;

namespace Pyrelane.App.Privacy;

/// <summary>The privacy package's view of the analytics client: its events, its A/B groups and its metadata switches.</summary>
public sealed class PrivacyAnalyticsBridge(
    IDataPlatformSdk sdk, Services.Analytics.Envelope.AbTesting.IClientAbTestingService abTesting, IMetadataModel metadata)
    : IPrivacyAnalyticsClient, PrivacyAbTesting, IAnalyticsMetadataModel
{
    public void Publish(IPrivacyAnalyticsPayload payload) => sdk.Publish(payload.EventName, payload);

    public void PublishImmediate(IPrivacyAnalyticsPayload payload, bool excludeMetadata) =>
        sdk.PublishImmediately(new NamedPayload(payload), excludeMetadata);

    /// <summary>
    /// A variant that does not implement IClientAbTestingVariant is passed on as null in its own
    /// position, so the list keeps its length and order; a control of another type also becomes
    /// null.
    /// </summary>
    public void RegisterClientTest(string name, IReadOnlyList<object> variants, object? control) =>
        abTesting.RegisterClientAbTest(name, [.. variants.Select(v => v as IClientAbTestingVariant)], control as IClientAbTestingVariant);

    public void PublishAbTestingEvent(string name, bool excludeMetadata) => abTesting.PublishAbTestingEvent(name, true, excludeMetadata);

    public bool IsClientVariantNull(string name) => abTesting.IsClientVariantNull(name);

    public void SetAllowIncompleteMetadata(bool allow) => metadata.SetAllowIncompleteMetadata(allow);

    public void AllowGeoClientCall() => metadata.AllowGeoClientCall();

    /// <summary>A privacy event on the immediate path; it is written as the event itself.</summary>
    [JsonConverter(typeof(NamedPayloadConverter))]
    private sealed class NamedPayload(IPrivacyAnalyticsPayload payload) : IDataPlatformPayload
    {
        public IPrivacyAnalyticsPayload Payload { get; } = payload;

        public string GetEventName() => Payload.EventName;
    }

    private sealed class NamedPayloadConverter : JsonConverter<NamedPayload>
    {
        public override NamedPayload Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("Privacy events are only ever written");

        /// <summary>
        /// The runtime type is given because serializing by the declared interface would write only
        /// that interface's own members and drop the fields of the concrete event.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, NamedPayload value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.Payload, value.Payload.GetType(), options);
    }
}
