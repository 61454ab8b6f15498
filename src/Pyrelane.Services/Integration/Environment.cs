using Pyrelane.Services.LiveOps;

namespace Pyrelane.Services.Integration;

/// <summary>The device id used in logins and in the savegame's cloud metadata.</summary>
public interface IDeviceIdProvider
{
    string GetDeviceId();
}

/// <summary>The same id the client sends with a device login.</summary>
public sealed class DeviceIdProvider(INativeDeviceId nativeDeviceId, IRandomGuids guids) : IDeviceIdProvider
{
    public string GetDeviceId() => DeviceIdReader.DeviceId(nativeDeviceId, guids);
}

/// <summary>The country sent with every login.</summary>
public interface IGeoLocationProvider
{
    string? Geo { get; }

    bool IsGeoValid { get; }

    Task<string> GetCountryCode();
}

/// <summary>
/// The geolocation service; it answers once, with the country, "XX" when it knows none, or "YY" when it cannot be
/// asked. The analytics side provides it.
/// </summary>
public interface IGeoClient
{
    Task<string> GetCountryCode();
}

/// <summary>The installation's country when it has one; otherwise the geolocation service, asked anew each time.</summary>
public sealed class GeoLocationProvider(string? installationCountryCode, IGeoClient geoClient) : IGeoLocationProvider
{
    public string? Geo { get; } = installationCountryCode;

    public bool IsGeoValid => !string.IsNullOrWhiteSpace(Geo);

    public Task<string> GetCountryCode() => IsGeoValid ? Task.FromResult(Geo!) : geoClient.GetCountryCode();
}

/// <summary>One analytics event of the integration.</summary>
public interface IDataPlatformPayload
{
    string EventName { get; }
}

/// <summary>The analytics client as the integration needs it; the analytics side provides it.</summary>
public interface IDataPlatformSdk
{
    void Publish(IDataPlatformPayload payload);
}

/// <summary>Passes the integration's analytics events on unchanged.</summary>
public interface IDataPlatformRelay
{
    void Publish(IDataPlatformPayload payload);
}

public sealed class DataPlatformRelay(IDataPlatformSdk sdk) : IDataPlatformRelay
{
    public void Publish(IDataPlatformPayload payload) => sdk.Publish(payload);
}

/// <summary>Why a login or link was sent.</summary>
public enum LoginTrigger
{
    FirstLoginAttempt = 0,
    FirstLinkAttempt = 1,
    SettingsPanelConnection = 2,
    LegacyLinkAttempt = 3,
}

/// <summary>How the player was logged in or linked.</summary>
public enum LoginMethod
{
    DeviceId = 0,
    GooglePlayGames = 1,
    AppleTeams = 2,
    GameCenter = 3,
}

/// <summary>A login or link is about to be sent.</summary>
public sealed record LoginRequestedPayload(LoginTrigger Trigger, LoginMethod Method, string LoginId, string RequestId, DateTime ClientUtc)
    : IDataPlatformPayload
{
    public string EventName => "LoginRequested";
}

/// <summary>A login or link was answered.</summary>
public sealed record LoginResponseReceivedPayload(
    LoginTrigger Trigger, LoginMethod Method, string RequestId, DateTime ClientUtc, string? Response, int HttpCode, long Milliseconds)
    : IDataPlatformPayload
{
    public string EventName => "LoginResponseReceived";
}

/// <summary>The player's consent to personalised content as the privacy side decides it; the privacy side provides it.</summary>
public interface IPersonalizedContentConsent
{
    bool HasConsentStatusStored { get; }

    bool HasConsentKSPersonalizedContent { get; }

    IObservable<System.Reactive.Unit> OnPrivacyStateChanged { get; }
}
