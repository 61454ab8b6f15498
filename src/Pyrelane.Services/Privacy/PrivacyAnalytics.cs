namespace Pyrelane.Services.Privacy;

/// <summary>An analytics event of the privacy package.</summary>
public interface IPrivacyAnalyticsPayload
{
    string EventName { get; }
}

/// <summary>
/// The part of the analytics client that the privacy package publishes through: the normal path, and the immediate
/// path that may leave the metadata out.
/// </summary>
public interface IPrivacyAnalyticsClient
{
    void Publish(IPrivacyAnalyticsPayload payload);

    void PublishImmediate(IPrivacyAnalyticsPayload payload, bool excludeMetadata);
}

/// <summary>A milestone of the privacy flow, the age prompt or the account deletion.</summary>
public record DataPrivacyMilestonePayload(string DataPrivacyMilestone) : IPrivacyAnalyticsPayload
{
    public const string Name = "DataPrivacyMilestone";

    public string EventName => Name;
}

/// <summary>A refused confirm on the age prompt, with the age shown and the attempt's number from 1.</summary>
public sealed record DataPrivacyAgeGateAttemptMilestonePayload(string DataPrivacyMilestone, int AgeAttempt, int AttemptCounter)
    : DataPrivacyMilestonePayload(DataPrivacyMilestone);

/// <summary>The milestone texts of the privacy events; misspellings are the stored wire names.</summary>
public static class DataPrivacyEvents
{
    public const string EVENT_KEY_DATA_PRIVACY_PROMPT_OPENED = "DataPrivacyPromptOpened";
    public const string EVENT_KEY_DATA_PRIVACY_PROMPT_CLOSED = "DataPrivacyPromptClosed";
    public const string EVENT_KEY_AGE_GATE_OPENED = "AgeGateOpened";
    public const string EVENT_KEY_AGE_GATE_CLOSED = "AgeGateClosed";
    public const string EVENT_KEY_AGE_INFO_MODIFIED_AFTER_DISABLED_CONFIRM_TRIED = "AgeInfoModifiedAfterDisabledConfirmTried";
    public const string EVENT_KEY_AGE_GATE_SLIDER_INTERACTED = "SliderTouched";
    public const string EVENT_KEY_AGE_GATE_DISABLED_CONFIRM_TRIED = "ConfirmAttempFailed";
    public const string EVENT_KEY_ACCOUNT_DELETION_CLICKED = "GameSettings:AccountDeletionClicked";
    public const string EVENT_KEY_ACCOUNT_DELETION_LEGAL_CONFIRM = "AccountDeletionFlow:LegalInformation:ConfirmClicked";
    public const string EVENT_KEY_ACCOUNT_DELETION_CONSEQUENCES_CONFIRM = "AccountDeletionFlow:Consequences:ConfirmClicked";
}

/// <summary>Holds privacy events back until the player's backend account is known, and sends the rest at once.</summary>
public interface IDataPrivacyAnalyticsEventBus
{
    bool CacheEventsOnly { get; }

    void Publish(IPrivacyAnalyticsPayload payload);

    void PublishWithoutCache(IPrivacyAnalyticsPayload payload, bool excludeMetadata);

    /// <summary>Turning holding off sends the held events, oldest first.</summary>
    void SetCacheEventsOnly(bool value);
}

/// <summary>Queues held events in memory; once released it never holds again unless told to.</summary>
public sealed class CachedDataPrivacyAnalyticsEventBus(IPrivacyAnalyticsClient client, IDataPrivacyConfig config)
    : IDataPrivacyAnalyticsEventBus
{
    private readonly Queue<IPrivacyAnalyticsPayload> _held = new();

    public bool CacheEventsOnly { get; private set; } = config.CacheAnalyticsEventsOnly;

    /// <summary>The events waiting for release, oldest first.</summary>
    public IReadOnlyCollection<IPrivacyAnalyticsPayload> Held => _held;

    public void Publish(IPrivacyAnalyticsPayload payload)
    {
        if (CacheEventsOnly)
            _held.Enqueue(payload);
        else
            client.Publish(payload);
    }

    public void PublishWithoutCache(IPrivacyAnalyticsPayload payload, bool excludeMetadata) =>
        client.PublishImmediate(payload, excludeMetadata);

    public void SetCacheEventsOnly(bool value)
    {
        CacheEventsOnly = value;
        while (!CacheEventsOnly && _held.TryDequeue(out var payload))
            client.Publish(payload);
    }
}
