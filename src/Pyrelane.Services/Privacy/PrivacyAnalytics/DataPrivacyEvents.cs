/*
 * Supplies the fixed texts that identify steps of the consent prompt, the age prompt and account
 * deletion in analytics. As constants they are copied into the assemblies that use them, so a
 * changed text reaches those only after they are rebuilt.
 */
namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>The milestone texts of the privacy events; misspellings are the stored wire names.</summary>
public static class DataPrivacyEvents
{
    public const string EVENT_KEY_DATA_PRIVACY_PROMPT_OPENED = "DataPrivacyPromptOpened";
    public const string EVENT_KEY_DATA_PRIVACY_PROMPT_CLOSED = "DataPrivacyPromptClosed";
    public const string EVENT_KEY_AGE_GATE_OPENED = "AgeGateOpened";
    public const string EVENT_KEY_AGE_GATE_CLOSED = "AgeGateClosed";
    public const string EVENT_KEY_AGE_INFO_MODIFIED_AFTER_DISABLED_CONFIRM_TRIED = "AgeInfoModifiedAfterDisabledConfirmTried";
    /// <summary>
    /// The text differs from the constant's name, so look for "SliderTouched" in the recorded
    /// events.
    /// </summary>
    public const string EVENT_KEY_AGE_GATE_SLIDER_INTERACTED = "SliderTouched";
    public const string EVENT_KEY_AGE_GATE_DISABLED_CONFIRM_TRIED = "ConfirmAttempFailed";
    public const string EVENT_KEY_ACCOUNT_DELETION_CLICKED = "GameSettings:AccountDeletionClicked";
    public const string EVENT_KEY_ACCOUNT_DELETION_LEGAL_CONFIRM = "AccountDeletionFlow:LegalInformation:ConfirmClicked";
    public const string EVENT_KEY_ACCOUNT_DELETION_CONSEQUENCES_CONFIRM = "AccountDeletionFlow:Consequences:ConfirmClicked";
}
