/*
 * Simulates a consent platform in process, holding the player's one answer as JSON in the
 * preferences. Initialize reports whether an answer is still missing, and ShowFirstLayer then
 * publishes a dialog model through Dialog for a view to draw. The model's interaction comes back
 * through Answer, which closes the dialog, decides what to store and hands the result to the
 * caller. Callbacks to the caller go through Later, so they run on a dispatcher update and not
 * inside the call that asked for them.
 */
using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Privacy;
using Pyrelane.Services.Privacy.Consent;

namespace Pyrelane.StandIns.Privacy;

/// <summary>
/// The local consent service. It always answers, on the next frame; it asks for consent until the player has
/// answered once and remembers that answer in the preferences. It offers the service ids of the configured outside
/// services and runs the TCF variant unless told otherwise.
/// </summary>
public sealed class ConsentServiceStandIn(IPreferencesStore preferences, IDataPrivacyConfig config, IDispatcher dispatcher)
    : IConsentService
{
    public const string AnswerKey = "Pyrelane.StandIns.Consent.Answer";
    /// <summary>
    /// The purpose id under which GetTcfData reports the stored personalised content choice.
    /// </summary>
    public const int PersonalisedContentPurpose = 4;

    private readonly ReactiveProperty<ConsentDialogModel?> _dialog = new(null);

    /// <summary>The open dialog, for the view that draws it; null while none is open.</summary>
    public IReadOnlyReactiveProperty<ConsentDialogModel?> Dialog => _dialog;

    /// <summary>Every call received, bounded.</summary>
    public BoundedRecord<string> Received { get; } = new();

    /// <summary>When set, initialising reports this error text instead of success.</summary>
    public string? FailInitializationWith { get; set; }

    public ConsentVariant Variant { get; set; } = ConsentVariant.TCF;

    public bool IsInitialized { get; private set; }

    public string SettingsId { get; set; } = "";

    public string RulesetId { get; set; } = "";

    public bool AndroidFullScreen { get; set; } = true;

    public bool KeptAlive { get; private set; }

    /// <summary>The service ids the dialog offers: every configured outside service.</summary>
    public IReadOnlyList<string> ServiceIds =>
        DataPrivacyConfig.ServiceIds(config).OfType<string>().Where(id => id.Length > 0).Distinct().ToArray();

    public void KeepAlive()
    {
        Received.Add("KeepAlive");
        KeptAlive = true;
    }

    public void Initialize(Action<ConsentReadyStatus> onSuccess, Action<string> onError)
    {
        Received.Add($"Initialize ruleset={RulesetId}");
        Later(() =>
        {
            // Read when the callback runs, so a value set after the call but before the next
            // update still decides the outcome. On failure IsInitialized keeps the value it had.
            if (FailInitializationWith is { } error)
            {
                onError(error);
                return;
            }
            IsInitialized = true;
            onSuccess(new ConsentReadyStatus(ShouldCollectConsent: ReadAnswer() is null));
        });
    }

    public void ShowFirstLayer(Action<ConsentResponse> onDismiss)
    {
        Received.Add("ShowFirstLayer");
        var stored = ReadAnswer();
        // Answer sets _dialog to null, so an older dialog has to be dismissed before the new model
        // is assigned; afterwards, its answer could clear the new one.
        _dialog.Value?.Dismiss();
        _dialog.Value = new ConsentDialogModel(ServiceIds, stored?.Services, stored?.PersonalisedContent,
            (interaction, dialog) => Answer(interaction, dialog, onDismiss));
    }

    public CmpData? GetCmpData()
    {
        Received.Add("GetCmpData");
        return new CmpData(Variant);
    }

    public void GetTcfData(Action<TcfData?> callback)
    {
        Received.Add("GetTcfData");
        // Read at the time of the call, so an answer given before the callback runs is not in the
        // data. Without a stored answer the callback gets null.
        var stored = ReadAnswer();
        Later(() => callback(stored is null
            ? null
            : new TcfData([new TcfPurpose(PersonalisedContentPurpose, stored.PersonalisedContent)])));
    }

    private void Answer(ConsentInteraction interaction, ConsentDialogModel dialog, Action<ConsentResponse> onDismiss)
    {
        Received.Add($"Answer {interaction}");
        _dialog.Value = null;
        // ToDictionary throws on a repeated key; ServiceIds offers distinct ids.
        var consents = interaction switch
        {
            ConsentInteraction.AcceptAll => dialog.Services.ToDictionary(s => s.ServiceId, _ => true),
            ConsentInteraction.DenyAll => dialog.Services.ToDictionary(s => s.ServiceId, _ => false),
            _ => dialog.Services.ToDictionary(s => s.ServiceId, s => s.IsOn.Value),
        };
        var personalised = interaction switch
        {
            ConsentInteraction.AcceptAll => true,
            ConsentInteraction.DenyAll => false,
            _ => dialog.PersonalisedContent.Value,
        };
        // Closing without interaction never overwrites an earlier answer. With none stored, the
        // switches are saved as they stand, so the next Initialize reports ShouldCollectConsent as
        // false.
        if (interaction != ConsentInteraction.NoInteraction || ReadAnswer() is null)
            preferences.SetString(AnswerKey, JsonSerializer.Serialize(new StoredAnswer(consents, personalised)));
        var response = new ConsentResponse(interaction,
            consents.Select(pair => new ServiceConsent(pair.Key, pair.Value, IsEssential: false)).ToArray());
        Later(() => onDismiss(response));
    }

    private StoredAnswer? ReadAnswer()
    {
        var text = preferences.GetString(AnswerKey, "");
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<StoredAnswer>(text);
        }
        catch (JsonException)
        {
            // Unreadable text counts as no answer, so the player is asked again.
            return null;
        }
    }

    /// <summary>
    /// Take(1) ends the subscription after one update, so the action runs once.
    /// </summary>
    private void Later(Action action) => dispatcher.EveryUpdate.Take(1).Subscribe(_ => action());

    /// <summary>
    /// The member names are the JSON keys. After a rename, saved answers would load with null or
    /// false for that member, without an exception.
    /// </summary>
    private sealed record StoredAnswer(Dictionary<string, bool> Services, bool PersonalisedContent);
}
