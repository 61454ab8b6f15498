/*
 * Holds the player's consent, regulation and age for the rest of the game and sends the privacy
 * analytics events. Single values are read from and written to the storage directly, while the
 * consent list is also mirrored in memory for lookups by service id. SetConsentStatus is the one
 * path that changes consents: it stores, rebuilds the mirror, notifies listeners and then
 * publishes the new state. Events go to the bus either past its cache or through its normal
 * publishing, depending on the event.
 */
using System.Globalization;
using System.Reactive;
using System.Text;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Privacy.AgeGate;
using Pyrelane.Services.Privacy.PrivacyAnalytics;

namespace Pyrelane.Services.Privacy;

/// <summary>The player's privacy state: regulation, consent per outside service, stored age, and the privacy events.</summary>
public interface IDataPrivacyService
{
    bool HasConsentStatusStored { get; }

    bool HasPlayerAgeStored { get; }

    /// <summary>
    /// A value set here lasts until the next start, when the constructor writes the configured one
    /// over it.
    /// </summary>
    bool DefaultConsentStatus { get; set; }

    DataPrivacyRegulation Regulation { get; }

    bool DataSharingDisabledByRemote { get; }

    bool HasConsentKSPersonalizedContent { get; }

    int PlayerAge { get; }

    /// <summary>Fires after every stored consent change; listeners already read the new values.</summary>
    IObservable<Unit> OnPrivacyStateChanged { get; }

    /// <summary>
    /// Refreshed on construction and after each SetConsentStatus, not when the storage is changed
    /// by other means.
    /// </summary>
    IReadOnlyReactiveProperty<bool> IsStatusAvailable { get; }

    void SetConsentStatus(
        DataPrivacyRegulation regulation, IReadOnlyList<ServiceConsentStatusDto> consents, bool hasConsentKSPersonalizedContent);

    /// <summary>
    /// Stores the age without firing OnPrivacyStateChanged or publishing an event; the age goes out
    /// with the next consent change.
    /// </summary>
    void SetPlayerAge(int playerAge);

    bool IsAgeAboveThreshold(int playerAge);

    /// <summary>The player's consent to the service; the default for an unlisted one, false when sharing is off remotely.</summary>
    bool GetConsentStatus(string serviceId);

    /// <summary>
    /// A matching regulation is enough on its own, even when GetConsentStatus answers false.
    /// </summary>
    bool GetHasConsentOrRegulation(string serviceId, DataPrivacyRegulation regulation);

    bool RegulationIs(DataPrivacyRegulation regulation);

    IEnumerable<ServiceConsentStatusDto> GetFullConsentStatus();

    /// <summary>
    /// Stored without a notification, so callers see the effect the next time they ask for consent.
    /// </summary>
    void SetDataSharingDisabledByRemote(bool value);

    void LogStatus();

    void FlushEventsCache();

    void PublishDataPrivacyPromptOpenedEvent();

    void PublishDataPrivacyPromptClosedEvent();

    void PublishAgeGateOpenedEvent();

    void PublishAgeGateClosedEvent();

    void PublishAgeInfoModifiedAfterDisabledConfirmTriedEvent();

    void PublishAgeGateSliderInteractedEvent();

    void PublishAgeGateDisabledConfirmTriedEvent(int ageAttempt, int attemptCounter);

    void PublishAccountDeletionClickedEvent();

    void PublishAccountDeletionLegalConfirmClickedEvent();

    void PublishAccountDeletionConsequencesConfirmClickedEvent();
}

/// <summary>Keeps the privacy state in the storage, mirrors the consent list in memory and reports changes.</summary>
public sealed class DataPrivacyService : IDataPrivacyService, IDisposable
{
    /// <summary>
    /// The lowest age that counts as above, so 16 passes and 15 does not.
    /// PublishPrivacyStateChanged writes the same limit as a literal, so change both together.
    /// </summary>
    public const int ABOVE_AGE_VALUE = 16;

    private readonly IDataPrivacyStorage _storage;
    private readonly IDataPrivacyAnalyticsEventBus _bus;
    private readonly IMVPLogger _logger;
    /// <summary>
    /// Read once from the configuration at construction; later configuration changes are not seen.
    /// </summary>
    private readonly bool _excludeMetadataForImmediateAnalyticsEvents;
    /// <summary>
    /// Serves lookups by id, while _cacheOrder keeps the sequence for reports and events.
    /// RebuildCache fills both together, so they must hold the same entries.
    /// </summary>
    private readonly Dictionary<string, ServiceConsentStatusDto> _cache = [];
    private readonly List<ServiceConsentStatusDto> _cacheOrder = [];
    private readonly Subject<Unit> _onPrivacyStateChanged = new();
    private readonly ReactiveProperty<bool> _isStatusAvailable;

    public DataPrivacyService(
        IDataPrivacyStorage storage, IDataPrivacyAnalyticsEventBus bus, IDataPrivacyConfig config, IMVPLogger logger)
    {
        _storage = storage;
        _bus = bus;
        _logger = logger;
        _isStatusAvailable = new ReactiveProperty<bool>(storage.HasConsentStatusStored);
        _excludeMetadataForImmediateAnalyticsEvents = config.ExcludeMetadataForImmediateAnalyticsEvents;
        // Written on every start so that a changed configuration wins over what an older build stored.
        storage.DefaultConsentStatus = config.DefaultConsentStatus;
        // Without a stored answer the mirror stays empty, and GetConsentStatus then gives the
        // default for every service unless sharing is off remotely.
        if (storage.HasConsentStatusStored)
            RebuildCache(storage.Consents);
    }

    public bool HasConsentStatusStored => _storage.HasConsentStatusStored;

    public bool HasPlayerAgeStored => _storage.HasPlayerAgeStored;

    public bool DefaultConsentStatus
    {
        get => _storage.DefaultConsentStatus;
        set => _storage.DefaultConsentStatus = value;
    }

    public DataPrivacyRegulation Regulation => _storage.Regulation;

    public bool DataSharingDisabledByRemote => _storage.DataSharingDisabledByRemote;

    public bool HasConsentKSPersonalizedContent => _storage.HasConsentKSPersonalizedContent;

    public int PlayerAge => _storage.PlayerAge;

    public IObservable<Unit> OnPrivacyStateChanged => _onPrivacyStateChanged;

    public IReadOnlyReactiveProperty<bool> IsStatusAvailable => _isStatusAvailable;

    /// <summary>
    /// The order matters: storage and mirror are updated before listeners are told, so a listener
    /// that calls GetConsentStatus gets the new answer. The analytics event comes later and reads
    /// the same rebuilt list.
    /// </summary>
    public void SetConsentStatus(
        DataPrivacyRegulation regulation, IReadOnlyList<ServiceConsentStatusDto> consents, bool hasConsentKSPersonalizedContent)
    {
        _storage.Regulation = regulation;
        _storage.Consents = consents;
        _storage.HasConsentKSPersonalizedContent = hasConsentKSPersonalizedContent;
        RebuildCache(consents);
        _onPrivacyStateChanged.OnNext(Unit.Default);
        _isStatusAvailable.Value = _storage.HasConsentStatusStored;
        PublishPrivacyStateChanged();
        _logger.Debug(DescribeStatus());
    }

    public void SetPlayerAge(int playerAge) => _storage.PlayerAge = playerAge;

    public bool IsAgeAboveThreshold(int playerAge) => playerAge >= ABOVE_AGE_VALUE;

    /// <summary>
    /// The remote switch is checked first and beats a stored yes. With sharing allowed, a listed
    /// service gives its own value: a stored false stays false even if the default is true.
    /// </summary>
    public bool GetConsentStatus(string serviceId)
    {
        if (DataSharingDisabledByRemote)
            return false;
        return _cache.TryGetValue(serviceId, out var consent) ? consent.HasConsent : DefaultConsentStatus;
    }

    public bool GetHasConsentOrRegulation(string serviceId, DataPrivacyRegulation regulation) =>
        GetConsentStatus(serviceId) || RegulationIs(regulation);

    public bool RegulationIs(DataPrivacyRegulation regulation) => Regulation == regulation;

    /// <summary>
    /// Returns a copy, so a caller's list stays intact when RebuildCache clears the mirror, and the
    /// result can be passed back to SetConsentStatus.
    /// </summary>
    public IEnumerable<ServiceConsentStatusDto> GetFullConsentStatus() => _cacheOrder.ToArray();

    public void SetDataSharingDisabledByRemote(bool value) => _storage.DataSharingDisabledByRemote = value;

    /// <summary>The report on demand, at a level every build keeps.</summary>
    public void LogStatus() => _logger.Log(LogLevel.Information, DescribeStatus(), null, null);

    /// <summary>The status report: stored flags, the regulation, each cached consent, and the age.</summary>
    public string DescribeStatus()
    {
        var report = new StringBuilder("[DATA PRIVACY] Service Info\n");
        void Line(string name, object value) =>
            report.Append(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", name, value)).Append('\n');
        Line("HasConsentStatusStored", HasConsentStatusStored);
        Line("DefaultConsentStatus", DefaultConsentStatus);
        Line("DataSharingDisabledByRemote", DataSharingDisabledByRemote);
        Line("Regulation", Regulation);
        report.Append("Consent Status:\n");
        // Prints the values as cached, not the result of GetConsentStatus. A service can show True
        // here although the remote switch, printed further up, makes its effective consent false.
        foreach (var consent in _cacheOrder)
            report.Append('\t').Append(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", consent.ServiceId, consent.HasConsent))
                .Append('\n');
        Line("HasPlayerAgeStored", HasPlayerAgeStored);
        Line("PlayerAge", PlayerAge);
        return report.ToString();
    }

    /// <summary>
    /// Takes the bus out of its cache-only mode; the processor's SetDataEventsReady ends up here.
    /// </summary>
    public void FlushEventsCache() => _bus.SetCacheEventsOnly(false);

    public void PublishDataPrivacyPromptOpenedEvent() => Immediate(DataPrivacyEvents.EVENT_KEY_DATA_PRIVACY_PROMPT_OPENED);

    public void PublishDataPrivacyPromptClosedEvent() => Held(DataPrivacyEvents.EVENT_KEY_DATA_PRIVACY_PROMPT_CLOSED);

    public void PublishAgeGateOpenedEvent() => Immediate(DataPrivacyEvents.EVENT_KEY_AGE_GATE_OPENED);

    public void PublishAgeGateClosedEvent() => Immediate(DataPrivacyEvents.EVENT_KEY_AGE_GATE_CLOSED);

    public void PublishAgeInfoModifiedAfterDisabledConfirmTriedEvent() =>
        Immediate(DataPrivacyEvents.EVENT_KEY_AGE_INFO_MODIFIED_AFTER_DISABLED_CONFIRM_TRIED);

    public void PublishAgeGateSliderInteractedEvent() => Immediate(DataPrivacyEvents.EVENT_KEY_AGE_GATE_SLIDER_INTERACTED);

    /// <summary>
    /// Calls the bus directly because Immediate builds a payload with the milestone alone, and this
    /// event also carries the tried age and the attempt count.
    /// </summary>
    public void PublishAgeGateDisabledConfirmTriedEvent(int ageAttempt, int attemptCounter) =>
        _bus.PublishWithoutCache(
            new DataPrivacyAgeGateAttemptMilestonePayload(
                DataPrivacyEvents.EVENT_KEY_AGE_GATE_DISABLED_CONFIRM_TRIED, ageAttempt, attemptCounter),
            _excludeMetadataForImmediateAnalyticsEvents);

    public void PublishAccountDeletionClickedEvent() => Held(DataPrivacyEvents.EVENT_KEY_ACCOUNT_DELETION_CLICKED);

    public void PublishAccountDeletionLegalConfirmClickedEvent() =>
        Held(DataPrivacyEvents.EVENT_KEY_ACCOUNT_DELETION_LEGAL_CONFIRM);

    public void PublishAccountDeletionConsequencesConfirmClickedEvent() =>
        Held(DataPrivacyEvents.EVENT_KEY_ACCOUNT_DELETION_CONSEQUENCES_CONFIRM);

    public void Dispose()
    {
        _onPrivacyStateChanged.Dispose();
        _isStatusAvailable.Dispose();
    }

    /// <summary>
    /// Goes past the bus's cache, for milestones such as the opening of a prompt that occur while
    /// the privacy flow is still running. The metadata flag applies only to this way of sending.
    /// </summary>
    private void Immediate(string milestone) =>
        _bus.PublishWithoutCache(new DataPrivacyMilestonePayload(milestone), _excludeMetadataForImmediateAnalyticsEvents);

    /// <summary>
    /// Uses the bus's normal publishing, so the event is subject to its cache-only mode.
    /// </summary>
    private void Held(string milestone) => _bus.Publish(new DataPrivacyMilestonePayload(milestone));

    private void PublishPrivacyStateChanged()
    {
        var ageStored = HasPlayerAgeStored;
        var age = PlayerAge;
        // An age of 0 comes from a prompt that only certified being old enough.
        var above = ageStored && (age == 0 || age > 15);
        _bus.Publish(new PrivacyStateChangedPayload(Regulation.ToString(), DataSharingDisabledByRemote, _cacheOrder.ToArray(), above, age));
    }

    /// <summary>
    /// Replaces the whole mirror, so services missing from the new list fall back to the default
    /// consent.
    /// </summary>
    private void RebuildCache(IEnumerable<ServiceConsentStatusDto> consents)
    {
        _cache.Clear();
        _cacheOrder.Clear();
        foreach (var consent in consents)
        {
            // For a repeated id the last entry wins and takes the later position: a, b, a ends as
            // b, a. Without the removal the order list would hold a twice and no longer match the
            // dictionary.
            if (_cache.ContainsKey(consent.ServiceId))
                _cacheOrder.RemoveAll(c => c.ServiceId == consent.ServiceId);
            _cache[consent.ServiceId] = consent;
            _cacheOrder.Add(consent);
        }
    }
}
