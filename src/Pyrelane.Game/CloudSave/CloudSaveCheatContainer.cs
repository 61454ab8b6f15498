/*
 * Gives developers buttons and status lines for the platform sign-in and cloud save. The
 * constructor follows the sign-in provider, if there is one, and UpdateStatus turns its player
 * info into the two status lines, which LogState also prints. The other options pass straight to
 * the services, with the mediator opening the panel's states and the synchronizer holding the
 * matching status.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Services.Analytics.Payloads.Login;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.Game.CloudSave;

/// <summary>
/// The developers' options of the platform sign-in and of cloud save: sign in, link, show each state of the panel,
/// log the confirmed cloud version, save now and forget that version. It hears the sign-in only while its city runs.
/// </summary>
[CheatCategory("Cloud Save")]
public sealed class CloudSaveCheatContainer : AbstractCheatContainer
{
    private const string SignInCategory = "Device Platform Authentication";
    private readonly IAuthenticationService _signIn;
    private readonly IAccountLinker _linker;
    private readonly IDebugCloudSaveMediator _mediator;
    private readonly IDebugCloudSaveSynchronizer _synchronizer;
    private readonly ICloudSaveService _service;
    private readonly ISavegameScheduler _schedule;
    private readonly IMVPLogger _logger;
    /// <summary>
    /// Optional; without it LogState reports version 0.
    /// </summary>
    private readonly CloudSaveStoredState? _stored;
    /// <summary>
    /// The one error that ForceError shows.
    /// </summary>
    private readonly CloudSaveSyncError _syncError = CloudSaveSyncError.Unknown;

    public CloudSaveCheatContainer(
        IAuthenticationService signIn, IAccountLinker linker, IDebugCloudSaveMediator mediator, IDebugCloudSaveSynchronizer synchronizer,
        ICloudSaveService service, ISavegameScheduler schedule, IDisposer disposer, IMVPLogger logger, CloudSaveStoredState? stored = null)
        : base(disposer)
    {
        _logger = logger;
        _stored = stored;
        ArgumentNullException.ThrowIfNull(signIn);
        _signIn = signIn;
        _linker = linker;
        _mediator = mediator;
        _synchronizer = synchronizer;
        _service = service;
        _schedule = schedule;
        // Without a provider there is nothing to follow, so both status lines stay null and
        // LogState prints "not signed in". The fields are assigned before this return because the
        // other options still need them.
        if (signIn.TryGetOSTypeProvider() is not { } provider)
            return;
        provider.OnPlayerInfoUpdated += OnPlayerInfoUpdated;
        // Both delegates are made from the same local function over the same provider, so they
        // compare equal and the removal finds the handler. Without it the provider would keep this
        // container referenced after disposal.
        disposer.OnDisposal(() => provider.OnPlayerInfoUpdated -= OnPlayerInfoUpdated);
        // The event's arguments are ignored; the status is read again from the provider, so this
        // path and the first call below give the same result.
        void OnPlayerInfoUpdated(PlayerInfo? info, AuthUpdateState state, Exception? error) => UpdateStatus(provider);
        // Shows a player who signed in before the subscription was made, without waiting for the
        // next event.
        UpdateStatus(provider);
    }

    [CheatOption(Category = SignInCategory, Order = 10)]
    public string? Status { get; private set; }

    [CheatOption(Category = SignInCategory, Order = 10)]
    public string? LegacyStatus { get; private set; }

    [CheatOption(Category = SignInCategory, Order = 11)]
    public void Login() => _ = _signIn.AuthenticateAsync();

    [CheatOption(Category = SignInCategory, Order = 14)]
    public void LinkWithOrbitane() => _ = _linker.LinkAccounts(LoginTrigger.SettingsPanelConnection);

    [CheatOption(Name = "Open Error State", Order = 11)]
    public void ForceError() => _mediator.ForceError(_syncError);

    [CheatOption(Name = "Open Synced State", Order = 12)]
    public void ForceSynced()
    {
        // The status is set before the mediator is told to show the state, so the synchronizer
        // already agrees with it by then; ForceConflict keeps the same order.
        _synchronizer.SetStatusSynced();
        _mediator.ForceSynced();
    }

    [CheatOption(Name = "Open Conflict State", Order = 13)]
    public void ForceConflict()
    {
        _synchronizer.SetStatusConflict();
        _mediator.ForceConflict();
    }

    /// <summary>Logs the cloud savegame's version and checksum this device last confirmed, and the sign-in lines.</summary>
    [CheatOption(Name = "Log Versions", Order = 14)]
    public void LogState() => _logger.Log(LogLevel.Information, string.Create(CultureInfo.InvariantCulture,
        $"Cloud save: confirmed version {_stored?.Version ?? 0}, checksum \"{_stored?.Checksum ?? ""}\"; {Status ?? "not signed in"}; {LegacyStatus ?? ""}"), null, null);

    [CheatOption(Name = "Save Now", Order = 15)]
    public void SaveNow() => _schedule.SaveAll();

    [CheatOption(Name = "Reset local CloudSave Version", Order = 16)]
    public void ResetLocalCloudSaveVersion() => _service.ResetStateOnNewSavegameCreated();

    private void UpdateStatus(IAuthenticationInfoProvider provider)
    {
        // With no player info both lines keep their last text, or null if there was none.
        if (provider.AuthenticatedPlayerInfo is not { } info)
            return;
        // Player 42 gives "Logged IN  | ID: 42" or "Logged OUT | ID: 42"; the extra space after IN
        // keeps the two forms equally wide.
        Status = (provider.IsAuthenticated ? "Logged IN " : "Logged OUT") + " | ID: " + info.PlayerId;
        // The legacy id is an optional entry; when it is missing, the line reads "Legacy: False"
        // with nothing after "ID:".
        var hasLegacy = info.Player.TryGetValue(PlayerInfoKey.AppleGamePlayerId, out var legacy);
        LegacyStatus = string.Format(CultureInfo.InvariantCulture, "Legacy: {0} | ID: {1}", hasLegacy, legacy ?? "");
    }
}
