/*
 * Evaluates, decides and reacts to a change of player. EvaluateStatus checks the connection, links
 * the account, reads both sides and compares them, leaving the two metadata models and the
 * downloaded cloud text behind. TakeLocal and TakeRemote then carry out the decision through one
 * shared transaction, and TakeRemote needs that downloaded text. A platform report runs
 * HandleSignInReport, which may fetch the new account's savegame and reuse TakeRemote without an
 * evaluation. LastStatus guards against overlapping evaluations, and the shared upload flag keeps
 * automatic uploads out while a savegame is replaced.
 */
using System.Globalization;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.Login;
using Pyrelane.Services.Integration.CloudSave.Conflicts;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.CloudSaves;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>
/// Compares the local savegame with the main cloud slot, reports one status for the panels and carries out the
/// player's decision in one transaction on the main and backup slots. When the platform reports another player and
/// the backend account changed with it, it loads that account's cloud savegame, or starts afresh only once the backend
/// has said the account's slot is empty. Whatever else happens on the way, the local savegame stays.
/// </summary>
public sealed class CloudSaveSynchronizer : ICloudSaveSynchronizer, IDebugCloudSaveSynchronizer
{
    public const int SavegameSlotMain = 0;
    public const int SavegameSlotBackup = 1;
    public const string DecisionTimestampDateFormat = "MM/dd/yyyy hh:mm:ss.fff tt";
    public const string LogPrefix = "[CloudSave] ";

    private readonly IKeelsonAPI _api;
    private readonly IKSLoggerProxy _log;
    private readonly IKSClientStorage _storage;
    private readonly CloudSaveStoredState _stored;
    private readonly ICloudSaveEventBus _events;
    private readonly IAccountLinker _linker;
    private readonly IAuthenticationInfoProvider? _signIn;
    private readonly ICloudSaveUploader _uploader;
    private readonly ICloudSaveUploadState _uploadState;
    private readonly IReadOnlyReactiveProperty<bool> _isConnected;
    private readonly ILocalSavegameProvider _local;
    private readonly IAccountService _account;
    private readonly IWallClock _clock;
    private readonly AuthenticationProvider _platform;
    private readonly CloudSaveMetadataModel _localMetaData;
    private readonly CloudSaveMetadataModel _remoteMetaData;
    /// <summary>
    /// The cloud text of the last successful download, null before the first one. TakeRemote loads
    /// this text and does not download again.
    /// </summary>
    private string? _remoteSavegame;
    // The last link was refused because the account holds another player of this provider: the sign-in reaction is
    // moving the device to the new player's account, and the next evaluation links there.
    private bool _linkRefused;
    /// <summary>
    /// Reported with each decision event. It changes only when an evaluation ends without an
    /// exception, so a failed one leaves the earlier trigger in place.
    /// </summary>
    private CloudSaveTrigger _lastTrigger = CloudSaveTrigger.ConflictUserRequest;

    /// <summary>
    /// Looked up on each use, so an account that appears after construction is found; while it is
    /// absent, the use throws a KSException.
    /// </summary>
    private IAccount Account => _api.Account ?? throw NotSetUp();

    private ICloudSave Cloud => _api.CloudSave ?? throw NotSetUp();

    private static KSException NotSetUp() => new(KSError.Unknown, "The live-operations client is not set up");

    public CloudSaveSynchronizer(
        IKeelsonAPI api, IKSLoggerProxy log, IKSClientStorage storage, CloudSaveStoredState stored, ICloudSaveEventBus events,
        IAccountLinker linker, IAuthenticationService signIn, ICloudSaveUploader uploader, ICloudSaveUploadState uploadState,
        IReadOnlyReactiveProperty<bool> isConnected, ILocalSavegameProvider local, CloudSaveMetadataFactory factory,
        IAccountService account, IWallClock clock, AuthenticationProvider platform, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(signIn);
        _api = api;
        _log = log;
        _storage = storage;
        _stored = stored;
        _events = events;
        _linker = linker;
        _uploader = uploader;
        _uploadState = uploadState;
        _isConnected = isConnected;
        _local = local;
        _account = account;
        _clock = clock;
        _platform = platform;
        _localMetaData = new CloudSaveMetadataModel(factory);
        _remoteMetaData = new CloudSaveMetadataModel(factory);
        // This is null when there is no provider for the operating system. Evaluations then fail
        // with NoDevicePlatformAuth, and no change of player is heard.
        _signIn = signIn.TryGetOSTypeProvider();
        if (_signIn is not null)
        {
            _signIn.OnPlayerInfoUpdated += OnPlayerInfoUpdated;
            // Without this the provider would go on calling this object after its scope has ended.
            System.Reactive.Disposables.Disposable.Create(() => _signIn.OnPlayerInfoUpdated -= OnPlayerInfoUpdated).AddTo(disposer);
        }
    }

    public CloudSaveSyncState LastStatus { get; private set; }

    public ICloudSaveMetadataModel LocalMetaData => _localMetaData;

    public ICloudSaveMetadataModel RemoteMetaData => _remoteMetaData;

    /// <summary>The handling of the latest platform report; done when none runs.</summary>
    public Task SignInHandling { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Each step relies on the one before: linking needs a connection and a sign-in, the slot is
    /// read for the linked account, and the comparison needs both sides. The first failure ends the
    /// run with status Error and is rethrown to the caller.
    /// </summary>
    public async Task<CloudSaveSyncState> EvaluateStatus(CloudSaveTrigger trigger)
    {
        // A call made during a run gets Syncing at once and starts nothing. The status is set
        // before the first await, so such a call finds it.
        if (LastStatus == CloudSaveSyncState.Syncing)
            return CloudSaveSyncState.Syncing;
        LastStatus = CloudSaveSyncState.Syncing;
        _linkRefused = false;
        try
        {
            ThrowOnError(ValidateConnectionStatus());
            await LinkWhenNeeded();
            ReadLocal();
            await ReadRemoteMetadata();
            // An empty slot has nothing to download, and the comparison below reports it as
            // Synced.
            if (_remoteMetaData.Exists)
                await ReadRemoteSavegame();
            UpdateCloudSaveStatus();
            _lastTrigger = trigger;
            return LastStatus;
        }
        catch (Exception e)
        {
            // No network, no sign-in, a newer game needed and a link refused while the device changes player are the
            // player's state, shown on their own pages; the rest are faults.
            if (e is CloudSaveSyncException
                { Error: CloudSaveSyncError.NoInternet or CloudSaveSyncError.NoDevicePlatformAuth or CloudSaveSyncError.ClientIncompatible }
                || (_linkRefused && e is CloudSaveSyncException { Error: CloudSaveSyncError.NoAccountLinked }))
                _log.Warning(LogPrefix + e.Message + (_linkRefused ? ": the link was refused, as the device moves to the new player's account" : ""));
            else
                _log.Error(LogPrefix + e.Message, e);
            // Only failures with a sync error code become health alerts; others, such as a client
            // that is not set up, are just logged and rethrown.
            if (e is CloudSaveSyncException sync)
                _events.Publish(CloudSaveHealthAlertEvent.CreateSyncError(sync.Error.ToString()));
            // The status must leave Syncing here, or each later evaluation would return early as
            // if this one still ran.
            LastStatus = CloudSaveSyncState.Error;
            throw;
        }
    }

    /// <summary>
    /// Sends the local savegame with the swap flag set. Success stores the confirmed version,
    /// clears the uploader's conflict so automatic uploads are admitted again, and returns the
    /// status to None; a failure leaves the conflict and the decision id as they were.
    /// </summary>
    public async Task<CloudSaveSyncState> TakeLocal()
    {
        try
        {
            var savegame = _local.GetSerializedSavegame();
            var metadata = _local.GetCloudSaveMetadata();
            var result = await Transaction(metadata, savegame, shouldSwapMainWithBackup: true);
            // Built before Decided stores the new version, so both the success and the failure
            // event carry the version held before this decision.
            var chosen = Model(metadata);
            if (!result.IsSuccess)
            {
                _events.Publish(new CloudSaveDecisionSyncEvent(_lastTrigger, false, CloudSaveDecision.Upload, chosen));
                // Thrown inside the try, so it passes through Failed, which sets the status to
                // Error and keeps this exception as it is.
                throw new CloudSaveSyncException(CloudSaveSyncError.UploadFailed);
            }

            Decided(result);
            _events.Publish(new CloudSaveDecisionSyncEvent(_lastTrigger, true, CloudSaveDecision.Upload, chosen));
            _uploader.ClearConflict();
            LastStatus = CloudSaveSyncState.None;
            return LastStatus;
        }
        catch (Exception e)
        {
            throw Failed(e);
        }
    }

    /// <summary>
    /// Needs a cloud text from an earlier ReadRemoteSavegame and refuses a blank one before
    /// anything is sent. The local savegame goes out in the transaction first and is replaced only
    /// after that has succeeded.
    /// </summary>
    public async Task<CloudSaveSyncState> TakeRemote()
    {
        try
        {
            if (string.IsNullOrWhiteSpace(_remoteSavegame))
                throw new CloudSaveSyncException(CloudSaveSyncError.RemoteSavegameInvalid);
            // Taken before the await, because an evaluation or a change of player may overwrite
            // the field while the transaction runs.
            var remote = _remoteSavegame;
            var result = await Transaction(_local.GetCloudSaveMetadata(), _local.GetSerializedSavegame(), shouldSwapMainWithBackup: false);
            if (!result.IsSuccess)
            {
                _events.Publish(new CloudSaveDecisionSyncEvent(_lastTrigger, false, CloudSaveDecision.Download, _remoteMetaData));
                throw new CloudSaveSyncException(CloudSaveSyncError.UploadFailed);
            }

            if (!ReplaceHeld(remote))
            {
                // The cloud text did not load: nothing was replaced, so the conflict and the decision stay open.
                _events.Publish(new CloudSaveDecisionSyncEvent(_lastTrigger, false, CloudSaveDecision.Download, _remoteMetaData));
                throw new CloudSaveSyncException(CloudSaveSyncError.RemoteSavegameInvalid);
            }

            // Reached only once the cloud text has loaded. After a failed load the decision id is
            // still cached, so the next try sends the same one.
            Decided(result);
            _events.Publish(new CloudSaveDecisionSyncEvent(_lastTrigger, true, CloudSaveDecision.Download, _remoteMetaData));
            _uploader.ClearConflict();
            LastStatus = CloudSaveSyncState.None;
            return LastStatus;
        }
        catch (Exception e)
        {
            throw Failed(e);
        }
    }

    public void SetStatusSynced() => SetDebugStatus(CloudSaveSyncState.Synced);

    public void SetStatusConflict() => SetDebugStatus(CloudSaveSyncState.Conflict);

    /// <summary>
    /// Gives both sides the same local record and the same version, then sets the status without
    /// any check or request.
    /// </summary>
    private void SetDebugStatus(CloudSaveSyncState status)
    {
        var local = _local.GetCloudSaveMetadata();
        _localMetaData.Update(local, true, _stored.Version);
        _remoteMetaData.Update(local, true, _stored.Version);
        LastStatus = status;
    }

    /// <summary>
    /// The order decides which error is reported when several apply: with no network and no
    /// sign-in, the answer is NoInternet.
    /// </summary>
    private CloudSaveSyncError ValidateConnectionStatus()
    {
        if (!_isConnected.Value)
            return CloudSaveSyncError.NoInternet;
        if (!Account.IsAuthenticated)
            return CloudSaveSyncError.NoKSPlayerId;
        // The pattern also fails for a null provider, so a missing provider and a signed-out
        // player give the same error.
        if (_signIn is not { IsAuthenticated: true })
            return CloudSaveSyncError.NoDevicePlatformAuth;
        return CloudSaveSyncError.None;
    }

    /// <summary>
    /// Runs only when the slot exists, which is why a blank cloud text is an error here.
    /// </summary>
    private CloudSaveSyncError ValidateDataStatus()
    {
        if (!_localMetaData.IsValid)
            return CloudSaveSyncError.LocalSavegameMetaDataInvalid;
        if (!_local.IsSavegameValid())
            return CloudSaveSyncError.LocalSavegameInvalid;
        if (_remoteMetaData.Exists && !_remoteMetaData.IsValid)
            return CloudSaveSyncError.RemoteSavegameMetaDataInvalid;
        if (string.IsNullOrWhiteSpace(_remoteSavegame))
            return CloudSaveSyncError.RemoteSavegameInvalid;
        // With local format 3 and cloud format 4 this game is too old to read the cloud savegame;
        // with 4 and 3 the check passes and the conflict check decides.
        if (_localMetaData.Version < _remoteMetaData.Version)
            return CloudSaveSyncError.ClientIncompatible;
        return CloudSaveSyncError.None;
    }

    private static void ThrowOnError(CloudSaveSyncError error)
    {
        if (error != CloudSaveSyncError.None)
            throw new CloudSaveSyncException(error);
    }

    /// <summary>
    /// Returns at once when the account is already linked to this platform. Otherwise an exception,
    /// a missing answer and an unsuccessful one all end as NoAccountLinked.
    /// </summary>
    private async Task LinkWhenNeeded()
    {
        if (Account.IsAuthenticatedWithPlatform(_platform))
            return;
        AccountLinkDto? link;
        try
        {
            link = await _linker.LinkAccounts(LoginTrigger.SettingsPanelConnection);
        }
        catch (Exception e)
        {
            throw new CloudSaveSyncException(CloudSaveSyncError.NoAccountLinked, e);
        }

        // Set before the throw below, since the catch in EvaluateStatus reads it to log a refused
        // link as a warning and not as a fault.
        _linkRefused = link is { IsUnprocessable: true };
        if (link is not { IsSuccess: true })
            throw new CloudSaveSyncException(CloudSaveSyncError.NoAccountLinked);
        _log.Debug(LogPrefix + "LinkAccounts DONE");
    }

    private void ReadLocal()
    {
        // An invalid savegame is passed on as no metadata, so it too ends in the exception below.
        // The local side counts as existing in either case.
        _localMetaData.Update(_local.IsSavegameValid() ? _local.GetCloudSaveMetadata() : null, true, _stored.Version);
        if (!_localMetaData.IsValid)
            throw new CloudSaveSyncException(CloudSaveSyncError.LocalSavegameMetaDataInvalid);
        _log.Debug(LogPrefix + "GetLocalMetaData DONE");
    }

    // Only a read that answers without slot headers, or a 404, says the slot is empty; any other failure is no answer.
    private async Task ReadRemoteMetadata()
    {
        try
        {
            var info = await Cloud.GetMetadata(SavegameSlotMain);
            if (!info.IsSuccess && !info.ResponseCode.IsNotFoundCode())
                throw new CloudSaveSyncException(CloudSaveSyncError.RemoteSavegameMetaDataInvalid);
            _remoteMetaData.Update(info);
            if (_remoteMetaData.Exists && !_remoteMetaData.IsValid)
                throw new CloudSaveSyncException(CloudSaveSyncError.RemoteSavegameMetaDataInvalid);
        }
        catch (Exception e) when (e is not CloudSaveSyncException)
        {
            // Sync errors thrown in the try skip this catch and keep their code. A lost connection
            // becomes NoInternet, anything else a metadata error, with the cause kept as the inner
            // exception.
            throw new CloudSaveSyncException(Unreached(e) ?? CloudSaveSyncError.RemoteSavegameMetaDataInvalid, e);
        }

        _log.Debug(LogPrefix + "GetRemoteMetaData DONE");
    }

    private async Task ReadRemoteSavegame()
    {
        try
        {
            var download = await Cloud.DownloadSavegame(SavegameSlotMain);
            if (!download.IsSuccess)
                throw new CloudSaveSyncException(CloudSaveSyncError.DownloadFailed);
            // A missing text is stored as blank, which ValidateDataStatus and TakeRemote both
            // refuse as RemoteSavegameInvalid.
            _remoteSavegame = download.SavegameData ?? "";
        }
        catch (Exception e) when (e is not CloudSaveSyncException)
        {
            throw new CloudSaveSyncException(Unreached(e) ?? CloudSaveSyncError.DownloadFailed, e);
        }

        _log.Debug(LogPrefix + "GetRemoteSavegame DONE");
    }

    private void UpdateCloudSaveStatus()
    {
        // With no cloud savegame there is nothing to disagree with, so neither the data checks nor
        // the conflict check run.
        if (!_remoteMetaData.Exists)
        {
            LastStatus = CloudSaveSyncState.Synced;
            return;
        }

        // Checked again because the network or the sign-in may have gone during the requests since
        // the first check.
        var error = ValidateConnectionStatus();
        if (error == CloudSaveSyncError.None)
            error = ValidateDataStatus();
        ThrowOnError(error);
        var conflicts = CloudSaveConflictDetector.FindConflicts(
            CloudSaveConflictAssertData.From(_localMetaData), CloudSaveConflictAssertData.From(_remoteMetaData));
        if (conflicts.Count > 0)
        {
            PublishConflicts(conflicts);
            LastStatus = CloudSaveSyncState.Conflict;
        }
        else
        {
            LastStatus = CloudSaveSyncState.Synced;
        }

        _log.Debug(LogPrefix + "UpdateCloudSaveStatus DONE");
    }

    /// <summary>
    /// Writes one warning that lists all conflicts, but publishes one alert for each, so they can
    /// be counted by type.
    /// </summary>
    private void PublishConflicts(List<CloudSaveConflict> conflicts)
    {
        _log.Warning(LogPrefix + "Conflicts found: \n   - " + string.Join("\n   - ", conflicts.Select(c => c.Message)));
        foreach (var conflict in conflicts)
            _events.Publish(CloudSaveHealthAlertEvent.CreateConflict(CloudSaveConflictKeys.TextOf(conflict.Type) ?? "", conflict.TrackingContext));
    }

    /// <summary>
    /// Both decisions pass through here and differ only in the swap flag. The main savegame is not
    /// asked for in the answer, since TakeRemote already holds its text.
    /// </summary>
    private Task<CloudSaveUploadDto> Transaction(ICloudSaveMetadata metadata, string savegame, bool shouldSwapMainWithBackup) =>
        Cloud.SwapMainAndBackupSavegames(
            SavegameSlotMain, SavegameSlotBackup, CloudSaveMetadataFactory.Serialize(metadata), savegame, shouldSwapMainWithBackup,
            shouldDownloadMain: false, CreateAndCacheNewDecisionId());

    /// <summary>The same id until a decision succeeds, so a retried decision is a replay the backend ignores.</summary>
    private string CreateAndCacheNewDecisionId()
    {
        if (!string.IsNullOrEmpty(_storage.CloudSaveDecisionId))
            return _storage.CloudSaveDecisionId;
        // UTC and the invariant culture keep the text independent of the device's time zone and
        // language.
        var id = Account.Id + "_" + _clock.Now.UtcDateTime.ToString(DecisionTimestampDateFormat, CultureInfo.InvariantCulture);
        // Stored before the request goes out, so a decision whose answer is lost is retried under
        // the same id.
        _storage.CloudSaveDecisionId = id;
        return id;
    }

    /// <summary>
    /// A slot at version 7 is stored as 7 with its checksum, and an answer without a slot as
    /// version 0. Clearing the id lets the next decision make a new one.
    /// </summary>
    private void Decided(CloudSaveUploadDto result)
    {
        _stored.Confirm(result.Metadata.Exists ? result.Metadata.CloudSaveVersion : 0, result.Metadata.Exists ? result.Metadata.Checksum : "");
        _storage.CloudSaveDecisionId = "";
    }

    /// <summary>
    /// A separate model, so the event does not alter the one the panels show. The factory is not
    /// used, because the record is passed in directly.
    /// </summary>
    private CloudSaveMetadataModel Model(ICloudSaveMetadata metadata)
    {
        var model = new CloudSaveMetadataModel(new CloudSaveMetadataFactory());
        model.Update(metadata, true, _stored.Version);
        return model;
    }

    // The replacement saves everything at once; that save's upload must not race the decision that made it.
    private bool ReplaceHeld(string? savegame)
    {
        // True only when this call raises the flag itself. In a change of player
        // HandleSignInReport has usually raised it already; it then stays raised after the
        // replacement, until that handler ends. While it is raised, the uploader refuses with
        // UploadInProgress.
        var held = !_uploadState.HasStartedUpload;
        if (held)
            _uploadState.HasStartedUpload = true;
        try
        {
            return _local.ReplaceLocal(savegame);
        }
        finally
        {
            if (held)
                _uploadState.HasStartedUpload = false;
        }
    }

    /// <summary>
    /// Sets the status and returns the exception for the caller to throw. A sync error stays as it
    /// is; others are wrapped as NoInternet or Unknown.
    /// </summary>
    private Exception Failed(Exception e)
    {
        LastStatus = CloudSaveSyncState.Error;
        return e as CloudSaveSyncException ?? new CloudSaveSyncException(Unreached(e) ?? CloudSaveSyncError.Unknown, e);
    }

    // The connection went away between two requests of one call: the player is offline, as the next call will find.
    private static CloudSaveSyncError? Unreached(Exception e) => e is KSNoConnectionException ? CloudSaveSyncError.NoInternet : null;

    /// <summary>
    /// The event can't be awaited, so the task is kept for others to wait on. A newer report
    /// replaces it while the earlier handling runs on.
    /// </summary>
    private void OnPlayerInfoUpdated(PlayerInfo? playerInfo, AuthUpdateState state, Exception? error) =>
        SignInHandling = HandleSignInReport(state);

    /// <summary>
    /// Every report reads and clears the account's changed mark, once the account has finished its own reaction to it;
    /// only a change of player or a sign-out may then load another account's savegame. A link that moved this device to
    /// the platform player's account meets the uploader's conflict check instead.
    /// </summary>
    private async Task HandleSignInReport(AuthUpdateState state)
    {
        var isSwitch = state is AuthUpdateState.SwitchedUser or AuthUpdateState.LoggedOut;
        // Raised before the wait below, so the old player's savegame is not uploaded while the
        // account changes. If an upload already holds the flag, that upload lowers it.
        var held = isSwitch && !_uploadState.HasStartedUpload;
        if (held)
            _uploadState.HasStartedUpload = true;
        try
        {
            await _account.SignInReaction;
            // Reading clears the mark, so it happens for every state. A changed account without a
            // switch leads to the conflict check, and a switch that kept the same account does
            // nothing more.
            var changed = _account.HasIdChangedReadOnce();
            if (isSwitch && changed)
                await RunUserSwitch();
            else if (changed)
                await MeetLinkedAccount();
        }
#pragma warning disable CA1031 // A sign-in report is handled unobserved: whatever ends it is logged, and the savegame stays.
        catch (Exception e)
#pragma warning restore CA1031
        {
            KeptAfter(e);
        }
        finally
        {
            if (held)
                _uploadState.HasStartedUpload = false;
        }
    }

    /// <summary>
    /// A link moved this device to the account that holds the platform player: its slot is checked against this
    /// savegame at once, as the next upload would, so a conflict is offered even while a lesson holds the save schedule.
    /// </summary>
    private async Task MeetLinkedAccount()
    {
        if (!_local.IsSavegameValid())
            return;
        try
        {
            // The check raises the upload flag itself and is refused if it is already up. That
            // works here because this path runs only for reports that are no switch, which never
            // raise it.
            await _uploader.CheckForConflict(CloudSaveMetadataFactory.Serialize(_local.GetCloudSaveMetadata()));
        }
        catch (Exception e) when (e is CloudSaveUploadException or KSException)
        {
            // Like a refused upload, routine: the next upload checks again.
            _log.Debug(LogPrefix + "The linked account's slot was not checked: " + e.Message);
        }
    }

    /// <summary>
    /// Ends in one of three ways: a fresh savegame for a confirmed empty slot, the cloud savegame
    /// when it can be read and loaded, or the local one kept and the reason logged.
    /// </summary>
    private async Task RunUserSwitch()
    {
        CloudSaveInfoDto info;
        try
        {
            info = await Cloud.GetMetadata(SavegameSlotMain);
        }
        catch (Exception e) when (e is KSException or ArgumentException)
        {
            KeptAfter(new CloudSaveSyncException(CloudSaveSyncError.RemoteSavegameMetaDataInvalid, e));
            return;
        }

        // A successful answer counts as empty only if it shows no slot, a failed one only if it is
        // a not-found; a timeout or server error must not wipe the local savegame.
        var confirmedEmpty = info.IsSuccess ? !info.Metadata.Exists : info.ResponseCode.IsNotFoundCode();
        if (confirmedEmpty)
        {
            // Version 0 is stored before the replacement, so uploads of the fresh savegame are
            // measured against an empty slot and not against the old account's version.
            _stored.Confirm(0, "");
            _uploader.ClearConflict();
            _log.Debug(LogPrefix + "The new account holds no cloud savegame: a fresh savegame starts.");
            ReplaceHeld(null);
            return;
        }

        if (!info.IsSuccess)
        {
            KeptAfter(new CloudSaveSyncException(CloudSaveSyncError.RemoteSavegameMetaDataInvalid));
            return;
        }

        _remoteMetaData.Update(info);
        // TakeRemote checks only the text, so unreadable metadata has to stop the switch here.
        if (!_remoteMetaData.IsValid)
        {
            KeptAfter(new CloudSaveSyncException(CloudSaveSyncError.RemoteSavegameMetaDataInvalid));
            return;
        }

        try
        {
            // Must come first, as TakeRemote loads whatever text is held. If the download fails,
            // its exception skips TakeRemote, and a text left from the previous account is not
            // loaded.
            await ReadRemoteSavegame();
            await TakeRemote();
        }
        catch (Exception e) when (e is CloudSaveSyncException or CloudSaveUploadException or KSException)
        {
            KeptAfter(e);
        }
    }

    /// <summary>
    /// Only logs: a failed change of player ends here and is not passed on to whoever awaits
    /// SignInHandling.
    /// </summary>
    private void KeptAfter(Exception e) =>
        _log.Error(LogPrefix + "The local savegame stays after a change of player: " + e.Message, e);
}
