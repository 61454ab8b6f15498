/*
 * Fills event envelopes from the metadata sources, reports whether the essential values are known
 * and maintains the stored country codes. The constructor records the install facts, sets the
 * country codes and makes the first check. Populate then serves each new envelope, and
 * UpdateEssential fills gaps later. AllowGeoClientCall switches the country logic from the device
 * region to the lookup, whose answer arrives through a subscription. The sources are not observed,
 * so Complete and IncompleteProperties change only when CheckComplete runs.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Envelope.AbTesting;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Envelope.Progress;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>Fills envelopes with metadata and decides whether the essential values are known.</summary>
public interface IMetadataModel
{
    IReadOnlyReactiveProperty<bool> Complete { get; }

    /// <summary>The names of the essential values still missing, in checking order.</summary>
    IReadOnlyReactiveProperty<IReadOnlyList<string>> IncompleteProperties { get; }

    /// <summary>
    /// With true, Complete becomes true whatever is missing, while IncompleteProperties still names
    /// the gaps.
    /// </summary>
    void SetAllowIncompleteMetadata(bool value);

    void AddOrReplaceProvider(IMetadata metadata);

    void Populate(EventDto dto);

    /// <summary>Writes every known essential value into the envelope where it is still empty.</summary>
    void UpdateEssential(EventDto dto);

    /// <summary>Allows the geolocation lookup from now on and brings the country codes up to date.</summary>
    void AllowGeoClientCall();

    /// <summary>
    /// Call this after an essential value has changed outside the model, such as a player id that
    /// arrives at login; otherwise Complete keeps its old state.
    /// </summary>
    void CheckComplete();
}

/// <summary>
/// The one metadata model of the application. It also keeps the installation's country codes: from the device region
/// until the geolocation lookup is allowed, from the lookup after that, refreshed when two days old.
/// </summary>
public sealed class MetadataModel : IMetadataModel, IDisposable
{
    public static readonly TimeSpan TimeUntilCountryCodeUpdate = TimeSpan.FromDays(2);
    public const string FallbackRegionCode = "US";

    private readonly ReactiveProperty<bool> _complete = new(false);
    private readonly ReactiveProperty<IReadOnlyList<string>> _incomplete = new([]);
    /// <summary>
    /// Taken by Populate only; the country code logic and CheckComplete run outside it.
    /// </summary>
    private readonly object _populateLock = new();
    private readonly IMVPLogger _logger;
    private readonly IScheduler _clock;
    private readonly IClientMetadata _client;
    private readonly IDeviceMetadata _device;
    private readonly IAttributionMetadata _attribution;
    private readonly IInstallationMetadata _installation;
    private readonly IConnectivityMetaData _connectivity;
    private readonly IGeoClient _geoClient;
    private readonly IDeviceRegion _region;
    private readonly TechnicalHealthSources _health;
    private readonly MetadataChecker _checker;
    private ISessionMetadata _session;
    private IProgressMetadataService? _progress;
    private IAbTestMetadataService? _abTest;
    /// <summary>
    /// The latest lookup, kept so that a newer one or Dispose can cancel it.
    /// </summary>
    private IDisposable? _geoRequest;
    private bool _allowIncomplete;
    private bool _allowGeoClientCall;

    public MetadataModel(IMVPLogger logger, IDataPlatformConnectivityProvider connectivityProvider, IClientMetadata client,
        IDeviceMetadata device, IAttributionMetadata attribution, IConnectivityMetaData connectivity, IGeoClient geoClient,
        IDeviceRegion region, TechnicalHealthSources health, IInstallationMetadata installation,
        ISessionMetadata? session = null)
    {
        _logger = logger;
        // Used here only to read the time; the model schedules no work on it.
        _clock = connectivityProvider.MainThreadScheduler;
        (_client, _device, _attribution, _installation) = (client, device, attribution, installation);
        _session = session ?? new AlwaysNullSessionMetadata();
        (_connectivity, _geoClient, _region, _health) = (connectivity, geoClient, region, health);
        _checker = new MetadataChecker(client, device, attribution, installation);

        // Both install facts are written only while absent. A game installed as build 100 and
        // updated to 120 keeps 100 as its install version.
        if (string.IsNullOrEmpty(_installation.VersionAtInstall))
            _installation.VersionAtInstall = client.AppBuildNumber;
        _installation.InstallTime ??= Now;
        // Runs before the check because both country codes are essential values. The lookup is not
        // allowed yet, so this call can use only the device region.
        UpdateCountryCode();
        CheckComplete();
    }

    public IReadOnlyReactiveProperty<bool> Complete => _complete;

    public IReadOnlyReactiveProperty<IReadOnlyList<string>> IncompleteProperties => _incomplete;

    private DateTime Now => _clock.Now.UtcDateTime;

    public void CheckComplete()
    {
        var missing = _checker.Checks.Where(check => !check.IsComplete).Select(check => check.Name).ToArray();
        // Set before Complete, so that a subscriber reacting to Complete finds the list that
        // belongs to it.
        _incomplete.Value = missing;
        _complete.Value = _allowIncomplete || missing.Length == 0;
    }

    public void SetAllowIncompleteMetadata(bool value)
    {
        _allowIncomplete = value;
        CheckComplete();
    }

    public void AddOrReplaceProvider(IMetadata metadata)
    {
        // The first matching case wins, so an object that implements two of these interfaces is
        // registered for the upper one only. Other metadata is ignored, though the check still
        // runs.
        switch (metadata)
        {
            case IProgressMetadataService progress:
                _progress = progress;
                break;
            case IAbTestMetadataService abTest:
                _abTest = abTest;
                break;
            case ISessionMetadata session:
                _session = session;
                break;
        }
        CheckComplete();
    }

    public void Populate(EventDto dto)
    {
        // Envelopes may be filled from several threads; one at a time, so no sequence number is handed out twice.
        lock (_populateLock)
        {
            dto.UpdateFromClient(_client);
            dto.UpdateFromDevice(_device);
            dto.UpdateFromAttribution(_attribution);
            // Each call consumes a sequence number unless the envelope excludes metadata, so
            // filling the same envelope twice uses up two.
            dto.UpdateFromInstallation(_installation);
            dto.UpdateFromTechnicalHealth(_health.Fps, _health.Storage, _health.Memory);
            dto.HasNetworkConnectivity = _connectivity.IsAvailable.Value;
            if (_progress is not null)
                dto.UpdateProgress(_progress.GetProgressMetadata());
            if (_abTest is not null)
                dto.UpdateAbTesting(_abTest.CurrentAbTestMetadata);
            dto.CurrentSessionStartClientTimeUtc = _session.CurrentSessionStartClientTimeUtc;
        }
    }

    /// <summary>
    /// Takes no lock and consumes no sequence number, so unlike Populate it can be repeated for an
    /// envelope that was filled before an essential value was known.
    /// </summary>
    public void UpdateEssential(EventDto dto)
    {
        foreach (var check in _checker.Checks)
            check.Fill(dto);
    }

    public void AllowGeoClientCall()
    {
        // Must be set before the update, which reads it to choose between lookup and region. A
        // repeated call starts no new lookup while a geolocated code is younger than two days.
        _allowGeoClientCall = true;
        UpdateCountryCode();
    }

    /// <summary>
    /// Decides whether the codes need determining: at once when CountryCode is empty or when a
    /// local code may now be geolocated, otherwise only when the last update is two days old.
    /// </summary>
    private void UpdateCountryCode()
    {
        // Taken before anything is changed, because a failed lookup has to restore the state from
        // before the clearing below.
        var before = CountryState.Read(_installation);
        if (string.IsNullOrEmpty(_installation.CountryCode))
        {
            Determine(before);
            return;
        }
        if (_allowGeoClientCall && _installation.IsCountryCodeLocal)
        {
            // Cleared so that the answer replaces CountryCode as well; with the local code still
            // in place, only CurrentCountryCode would change.
            _installation.CountryCode = null;
            Determine(before);
            return;
        }
        // A code without an update time counts as updated now, so its two days start here.
        _installation.LastCountryCodeUpdateTime ??= Now;
        if (string.IsNullOrEmpty(_installation.CurrentCountryCode))
            _installation.CurrentCountryCode = _installation.CountryCode;
        // An update on Monday at 10:00 is still fresh on Wednesday at 09:59 and due at 10:00
        // exactly.
        if (Now < _installation.LastCountryCodeUpdateTime.Value.ToUniversalTime() + TimeUntilCountryCodeUpdate)
            return;
        // A geolocated code that is due waits for the lookup; the device region must not overwrite it and look fresh.
        if (!_allowGeoClientCall && !_installation.IsCountryCodeLocal)
            return;
        Determine(before);
    }

    /// <summary>
    /// Only the lookup can fail, so only that path needs the earlier state.
    /// </summary>
    private void Determine(CountryState before)
    {
        if (_allowGeoClientCall)
            RequestGeolocation(before);
        else
            TakeLocalCode();
    }

    private void TakeLocalCode()
    {
        var code = _region.TwoLetterRegionCode;
        if (string.IsNullOrEmpty(code))
            code = FallbackRegionCode;
        // CountryCode is kept once set, while CurrentCountryCode follows the region: with DE
        // stored and FR as the region, the result is DE and FR.
        if (string.IsNullOrEmpty(_installation.CountryCode))
            _installation.CountryCode = code;
        _installation.CurrentCountryCode = code;
        _installation.LastCountryCodeUpdateTime = Now;
        CheckComplete();
    }

    private void RequestGeolocation(CountryState before)
    {
        // Cancels a lookup still under way, so that its answer cannot arrive after the newer one
        // and overwrite it.
        _geoRequest?.Dispose();
        _geoRequest = _geoClient.GetGeoData().Subscribe(result =>
        {
            if (result.CountryCode == GeolocationClient.ErrorCountryCode)
            {
                // No usable answer (say, a first start offline): keep what was known, so the next start asks again.
                _logger.Warning("Country lookup failed; the stored country codes are kept");
                // Brings back a local code that was cleared for this lookup, together with its
                // local mark and old update time.
                before.Restore(_installation);
            }
            else
            {
                // If a local US was cleared and the lookup gives DE, both codes become DE; if a
                // geolocated US was due for refresh, it stays and only CurrentCountryCode becomes
                // DE. UnknownCountryCode is stored the same way.
                if (string.IsNullOrEmpty(_installation.CountryCode))
                    _installation.CountryCode = result.CountryCode;
                _installation.CurrentCountryCode = result.CountryCode;
                _installation.LastCountryCodeUpdateTime = result.Time;
                // From now on the device region no longer replaces the code; UpdateCountryCode
                // waits for a permitted lookup instead.
                _installation.IsCountryCodeLocal = false;
            }
            CheckComplete();
        });
    }

    public void Dispose()
    {
        // Ended first, so that a late answer cannot set the two properties after they are
        // disposed.
        _geoRequest?.Dispose();
        _complete.Dispose();
        _incomplete.Dispose();
    }

    /// <summary>
    /// A snapshot of the four stored values that a lookup, or the clearing before it, can change. A
    /// further value changed on that path must be added to both Read and Restore, or a failed
    /// lookup would leave it altered.
    /// </summary>
    private sealed record CountryState(string? CountryCode, string? CurrentCountryCode, DateTime? UpdateTime, bool IsLocal)
    {
        public static CountryState Read(IInstallationMetadata installation) => new(installation.CountryCode,
            installation.CurrentCountryCode, installation.LastCountryCodeUpdateTime, installation.IsCountryCodeLocal);

        public void Restore(IInstallationMetadata installation)
        {
            installation.CountryCode = CountryCode;
            installation.CurrentCountryCode = CurrentCountryCode;
            installation.LastCountryCodeUpdateTime = UpdateTime;
            installation.IsCountryCodeLocal = IsLocal;
        }
    }
}
