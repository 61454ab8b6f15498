/*
 * Drives the cloud-save mediator through evaluations and a sign-in, and checks the selected
 * sub-panel, error code and overlay afterwards. The mediator and the error model write to the same
 * selection model, which is where the tests read the result. FakeSynchronizer holds a call open
 * until Answer is called, so a test must start the progress first, can then look at the overlay,
 * and only afterwards decides how the evaluation ends.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.CloudSave;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.Game.Tests.CloudSave;

/// <summary>What the cloud-save panel shows for each outcome of an evaluation or a sign-in.</summary>
public sealed class CloudSavePanelFlowTests
{
    private readonly RecordingLogger _log = new();
    private readonly FakeSynchronizer _synchronizer = new();
    private readonly FakeSignIn _signIn = new();
    private readonly Overlay _overlay = new();
    private readonly CloudSavePanelStatusSelectionModel _selection;
    private readonly CloudSaveErrorPanelMediatorModel _errors;
    private readonly CloudSavePanelMediatorModel _mediator;

    public CloudSavePanelFlowTests()
    {
        var disposer = new Disposer(_log, DisposerType.Level);
        _selection = new CloudSavePanelStatusSelectionModel(disposer);
        _errors = new CloudSaveErrorPanelMediatorModel(_selection, _log, disposer);
        _mediator = new CloudSavePanelMediatorModel(_log, _synchronizer, _signIn, _overlay, _errors, _selection);
    }

    /// <summary>
    /// The first value is a state, a sync error or a plain string, and its type decides how the
    /// evaluation ends. The number is the expected error code, which stays 0 when no sync error was
    /// raised; CloudSaveSyncError.None gives -1.
    /// </summary>
    public static TheoryData<object, CloudSavePanelStatus, int> Outcomes => new()
    {
        { CloudSaveSyncState.Synced, CloudSavePanelStatus.Synchronized, 0 },
        { CloudSaveSyncState.Conflict, CloudSavePanelStatus.Conflict, 0 },
        { CloudSaveSyncState.None, CloudSavePanelStatus.GenericError, 0 },
        { CloudSaveSyncError.NoInternet, CloudSavePanelStatus.NoInternet, 1000 },
        { CloudSaveSyncError.NoDevicePlatformAuth, CloudSavePanelStatus.GooglePlay, 1002 },
        { CloudSaveSyncError.ClientIncompatible, CloudSavePanelStatus.Update, 3000 },
        { CloudSaveSyncError.RemoteSavegameMetaDataInvalid, CloudSavePanelStatus.GenericError, 2003 },
        { CloudSaveSyncError.None, CloudSavePanelStatus.GenericError, -1 },
        { "not a sync failure", CloudSavePanelStatus.GenericError, 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_outcome_ends_on_its_sub_panel_with_the_overlay_gone(object outcome, CloudSavePanelStatus shown, int code)
    {
        // Returns while the fake's task is still open, which is what makes the overlay observable
        // before an answer exists.
        _mediator.StartCloudSaveProgress(CloudSaveTrigger.SettingsPanelManualUpload);
        Assert.True(_overlay.Shown);

        // A state completes normally, a sync error arrives as CloudSaveSyncException, and a string
        // becomes an exception the cloud save does not know.
        _synchronizer.Answer(outcome switch
        {
            CloudSaveSyncState state => Task.FromResult(state),
            CloudSaveSyncError error => Task.FromException<CloudSaveSyncState>(new CloudSaveSyncException(error)),
            _ => Task.FromException<CloudSaveSyncState>(new InvalidOperationException((string)outcome)),
        });

        Assert.Equal((shown, code, false), (_selection.Selected.Value, _errors.ErrorCode.Value, _overlay.Shown));
        // The unknown exception must be logged exactly once, recognised by the string it carries
        // as its message.
        Assert.Equal(outcome is string ? 1 : 0, _log.Errors.Count(e => e.Contains("not a sync failure", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_evaluation_still_running_elsewhere_leaves_the_shown_sub_panel_and_a_cancelled_sign_in_asks_again_quietly()
    {
        // Conflict is set beforehand as a marker: the Syncing answer must not replace it, but must
        // still take the overlay away.
        _selection.SetStatus(CloudSavePanelStatus.Conflict);
        _mediator.StartCloudSaveProgress(CloudSaveTrigger.Default);
        _synchronizer.Answer(Task.FromResult(CloudSaveSyncState.Syncing));
        Assert.Equal((CloudSavePanelStatus.Conflict, false), (_selection.Selected.Value, _overlay.Shown));

        // The cancellation arrives inside the result rather than being thrown. It has to lead back
        // to the GooglePlay sub-panel without an error in the log.
        _signIn.Result = new AuthenticationResultDto(new OperationCanceledException("The player closed the sign-in."));
        _mediator.ConnectDevicePlatform();

        Assert.Equal(CloudSavePanelStatus.GooglePlay, _selection.Selected.Value);
        Assert.Empty(_log.Errors);
    }

    private sealed class Overlay : ICloudSaveOverlayInputBlockerModifier
    {
        public bool Shown { get; private set; }

        public void Show(bool show) => Shown = show;
    }

    private sealed class FakeSynchronizer : ICloudSaveSynchronizer
    {
        /// <summary>
        /// The outer task completes when the test answers; the inner one carries the state or the
        /// failure. This lets one source deliver both kinds of outcome.
        /// </summary>
        private TaskCompletionSource<Task<CloudSaveSyncState>>? _pending;

        public CloudSaveSyncState LastStatus => CloudSaveSyncState.None;

        public ICloudSaveMetadataModel LocalMetaData { get; } = new CloudSaveMetadataModel(new CloudSaveMetadataFactory());

        public ICloudSaveMetadataModel RemoteMetaData { get; } = new CloudSaveMetadataModel(new CloudSaveMetadataFactory());

        /// <summary>
        /// Needs a call in progress, as there is no source before the first one. A call can be
        /// answered once only, because SetResult throws on a completed source.
        /// </summary>
        public void Answer(Task<CloudSaveSyncState> answer) => _pending!.SetResult(answer);

        public Task<CloudSaveSyncState> EvaluateStatus(CloudSaveTrigger trigger) => Pending();

        public Task<CloudSaveSyncState> TakeLocal() => Pending();

        public Task<CloudSaveSyncState> TakeRemote() => Pending();

        /// <summary>
        /// Shared by the evaluation and both take methods. A new call replaces the source, so an
        /// earlier unanswered call could no longer be completed.
        /// </summary>
        private async Task<CloudSaveSyncState> Pending()
        {
            // Without the option for asynchronous continuations, the waiting code can run inside
            // SetResult, so the panel has settled by the time Answer returns and the tests need no
            // wait.
            _pending = new TaskCompletionSource<Task<CloudSaveSyncState>>(TaskCreationOptions.None);
            // The first await yields the task passed to Answer; the second unwraps its state or
            // rethrows its exception.
            return await await _pending.Task;
        }
    }

    private sealed class FakeSignIn : IAuthenticationService
    {
        /// <summary>
        /// Signs in successfully unless a test replaces it; both AuthenticateAsync overloads return
        /// it as a completed task.
        /// </summary>
        public AuthenticationResultDto Result { get; set; } = new(new PlayerInfo("p", true));

        public bool TryGetIsAuthenticated(SupportedAuthType authType) => false;

        public bool TryGetProvider(SupportedAuthType authType, out IAuthenticationProvider? provider)
        {
            provider = null;
            return false;
        }

        public IAuthenticationProvider? TryGetOSTypeProvider() => null;

        public Task<AuthenticationResultDto> AuthenticateAsync(SupportedAuthType authType) => AuthenticateAsync();

        public Task<AuthenticationResultDto> AuthenticateAsync() => Task.FromResult(Result);

        public void Dispose()
        {
        }
    }
}
