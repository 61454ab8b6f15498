/*
 * Builds the login-answer event from a trigger and a LoginResponseReceivedEventContext, flattening
 * the facts into one string-keyed dictionary at construction.
 */
using System.Globalization;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Login;

/// <summary>A login was answered.</summary>
public readonly record struct LoginResponseReceivedEventPayload : IDataPlatformPayload
{
    public LoginResponseReceivedEventPayload(LoginTrigger trigger, LoginResponseReceivedEventContext context)
    {
        Trigger = trigger.ToString();
        // The invariant culture keeps the texts the same on every device: code 200 becomes "200",
        // and the time is written month first, in whole seconds and without a zone mark.
        Context = new Dictionary<string, object?>
        {
            ["LoginMethod"] = context.LoginMethod,
            ["RequestId"] = context.RequestId,
            ["RequestClientTimeUtc"] = context.RequestClientTimeUtc.ToString(CultureInfo.InvariantCulture),
            ["ResponsePayload"] = context.ResponsePayload,
            ["ResponseCode"] = context.ResponseCode.ToString(CultureInfo.InvariantCulture),
            ["MillisecondsSinceRequest"] = context.MillisecondsSinceRequest.ToString(CultureInfo.InvariantCulture),
        };
    }

    public string Trigger { get; }
    /// <summary>
    /// Record equality compares this dictionary by reference, so two payloads built from equal
    /// facts are not equal.
    /// </summary>
    public Dictionary<string, object?> Context { get; }

    public string GetEventName() => nameof(DataPlatformEventName.LoginResponseReceived);
}
