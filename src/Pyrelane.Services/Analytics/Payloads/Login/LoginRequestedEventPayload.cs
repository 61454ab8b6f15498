/*
 * Builds the login-request event from a trigger and a LoginRequestedEventContext, flattening the
 * facts into one string-keyed dictionary at construction.
 */
using System.Globalization;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Login;

/// <summary>A login was asked for; the context is the extra data when given, else the request's standard facts.</summary>
public readonly record struct LoginRequestedEventPayload : IDataPlatformPayload
{
    public LoginRequestedEventPayload(LoginTrigger trigger, LoginRequestedEventContext context)
    {
        Trigger = trigger.ToString();
        // A non-null ExtraData wins even when empty, and the four standard facts are then absent
        // unless the caller put them in. Copying it keeps later additions to the source dictionary
        // out of the event.
        Context = context.ExtraData is { } extra
            ? new Dictionary<string, object?>(extra)
            : new Dictionary<string, object?>
            {
                ["LoginMethod"] = context.LoginMethod,
                ["LoginId"] = context.LoginId,
                ["RequestId"] = context.RequestId,
                ["RequestClientTimeUtc"] = context.RequestClientTimeUtc.ToString(CultureInfo.InvariantCulture),
            };
    }

    public string Trigger { get; }
    public Dictionary<string, object?> Context { get; }

    public string GetEventName() => nameof(DataPlatformEventName.LoginRequested);
}
