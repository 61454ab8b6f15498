/*
 * Runs the cloud save synchronizer inside a whole launched game against the local backend, under
 * lost connections, failing routes and changes of player. Nothing proceeds by itself: a test
 * starts an operation, steps the game until its task ends, and then compares the backend's slots
 * with the replacements made on the device. Slot 0 is an account's main savegame and slot 1 its
 * backup. Sign-ins take effect when the game resumes, so a change of player is followed by a pause
 * and a resume.
 */
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.Integration.CloudSave;

/// <summary>Evaluations, decisions and changes of player against the local backend: no savegame is lost on the way.</summary>
public sealed class CloudSaveSynchronizerTests : IDisposable
{
    private static readonly DateTime _now = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly LiveOpsGame _game = new();

    public void Dispose() => _game.Dispose();

    private FakeLocalSavegame Local => _game.LocalSavegame;

    /// <summary>Started and signed in as Ada, whose platform account is linked to this device's backend account.</summary>
    private LiveOpsGame.Run SignedIn()
    {
        var run = _game.Launch();
        // Waits for the features to finish loading, at most 300 steps. Running out is not reported
        // here but shows up in the assertion on the link below.
        for (var i = 0; i < 300 && run.Strategy.Features is not { IsCompleted: true }; i++)
            _game.Step();
        run.Platform.ChangePlayer("Ada");
        Resume();
        _game.Step(20);
        // The tests build on this link, so a sign-in that failed stops them here and not at some
        // later, less clear point.
        Assert.Equal(run.Account.Id, _game.State.LinkedPlayer("google", "stand-in-ada"));
        return run;
    }

    /// <summary>
    /// Pausing and resuming plays a return to the app, at which the game notices a changed platform
    /// player; the ten steps give that reaction time to run.
    /// </summary>
    private void Resume()
    {
        _game.Loop.Driver.SetPaused(true);
        _game.Loop.Driver.SetPaused(false);
        _game.Step(10);
    }

    /// <summary>
    /// The task advances only while the game is stepped, so blocking on it would never end.
    /// GetResult is called once it has completed and rethrows the operation's own exception, not an
    /// AggregateException, which Failure relies on.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        for (var i = 0; i < 2000 && !task.IsCompleted; i++)
            _game.Step();
        Assert.True(task.IsCompleted, "The operation did not end.");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// An operation that succeeds, or does not end within the steps, fails the type check, since
    /// neither yields a CloudSaveSyncException.
    /// </summary>
    private CloudSaveSyncError Failure<T>(Task<T> task) =>
        Assert.IsType<CloudSaveSyncException>(Record.Exception(() => Finish(task))).Error;

    /// <summary>Grace's backend account, with a savegame in its main slot when <paramref name="savegame"/> is given.</summary>
    private string Grace(string? savegame = "grace's savegame", string? metadata = null)
    {
        // The account is made directly in the backend's state, so Grace exists there before she
        // signs in on this device.
        var (id, _) = _game.State.FindOrCreateByLink("google", "stand-in-grace", true);
        // Without a savegame the slot stays empty. Metadata can be replaced by broken text;
        // otherwise it describes another savegame with 9000 of playtime from another device.
        if (savegame is not null)
            _game.State.WriteSlot(id, 0, savegame, metadata ?? CloudSaveUploadTests.Json(FakeLocalSavegame.Record("grace-id", 9000, "device-2")), _now);
        return id;
    }

    [Fact]
    public void An_empty_slot_is_synchronized_and_an_unanswered_metadata_read_is_an_error_not_an_empty_slot()
    {
        var run = SignedIn();
        var synchronizer = run.Get<ICloudSaveSynchronizer>();

        // The unchanged number of GET requests shows that an empty slot is settled without any
        // download.
        var downloads = _game.Count("GET ");
        Assert.Equal(CloudSaveSyncState.Synced, Finish(synchronizer.EvaluateStatus(CloudSaveTrigger.SettingsPanelManualUpload)));
        Assert.Equal(downloads, _game.Count("GET "));

        // Only the savegame routes answer 503, so the rest of the backend stays up. Taking the
        // missing answer for an empty slot would hide a savegame that may well exist.
        _game.Backend.Fail(LocalBackendFault.Status, status: 503, onlyPath: "/savegame");
        Assert.Equal(CloudSaveSyncError.RemoteSavegameMetaDataInvalid, Failure(synchronizer.EvaluateStatus(CloudSaveTrigger.Default)));
        Assert.Equal(CloudSaveSyncState.Error, synchronizer.LastStatus);
        Assert.Contains(_game.Analytics, a => a is TechnicalHealthAlertPayload { Trigger: "CloudSaveSyncError" });

        // The fault is lifted before the network goes, so that the next error can only come from
        // the lost connection.
        _game.Backend.Fail(LocalBackendFault.None);
        _game.Connectivity.IsOn = false;
        _game.Step(2);
        Assert.Equal(CloudSaveSyncError.NoInternet, Failure(synchronizer.EvaluateStatus(CloudSaveTrigger.Default)));
        Assert.Empty(Local.Replacements);
    }

    /// <summary>
    /// The network goes away on the way: after the metadata read has left and before the download, or in the frame in
    /// which the decision sends its transaction, before the device has noticed.
    /// </summary>
    [Theory]
    [InlineData("evaluation")]
    [InlineData("decision")]
    public void A_connection_lost_on_the_way_is_no_internet_not_a_fault(string call)
    {
        var run = SignedIn();
        // A slot under a different savegame id, so the evaluation cannot end at the metadata and
        // the decision has a conflict to settle.
        _game.State.WriteSlot(run.Account.Id, 0, "theirs", CloudSaveUploadTests.Json(FakeLocalSavegame.Record("other-id", 9000, "device-2")), _now);
        var synchronizer = run.Get<ICloudSaveSynchronizer>();
        // Counted before and compared after, because the launch and the sign-in may already have
        // logged errors of their own.
        int Errors() => _game.Log.Lines.Count(l => l.Level == Foundation.Logging.LogLevel.Error);
        Task<CloudSaveSyncState> task;
        int errors;
        if (call == "evaluation")
        {
            errors = Errors();
            var heads = _game.Count("HEAD ");
            task = synchronizer.EvaluateStatus(CloudSaveTrigger.Default);
            // Steps until the metadata request, a HEAD, has been seen, and only then cuts the
            // network: the read has left and the download has not.
            for (var i = 0; i < 100 && _game.Count("HEAD ") == heads; i++)
                _game.Step();
            _game.Connectivity.IsOn = false;
        }
        else
        {
            // TakeLocal needs an open conflict, so an evaluation has to find one first.
            Assert.Equal(CloudSaveSyncState.Conflict, Finish(synchronizer.EvaluateStatus(CloudSaveTrigger.ConflictUserRequest)));
            errors = Errors();
            // No step lies between the cut and the call, so the game still believes it is online
            // when the transaction is sent.
            _game.Connectivity.IsOn = false;
            task = synchronizer.TakeLocal();
        }

        Assert.Equal(CloudSaveSyncError.NoInternet, Failure(task));
        Assert.Equal(CloudSaveSyncState.Error, synchronizer.LastStatus);
        Assert.Equal(errors, Errors());
        Assert.Empty(Local.Replacements);
        // Whichever call was interrupted, neither side may have changed: the device replaced
        // nothing and the cloud still holds its text.
        Assert.Equal("theirs", _game.State.Slot(run.Account.Id, 0)?.Body);
    }

    [Fact]
    public void A_cloud_text_that_does_not_load_leaves_the_decision_open_and_its_retry_is_the_same_transaction()
    {
        var run = SignedIn();
        // The metadata is valid and only the text is broken, so the conflict is found as usual and
        // the failure waits until the savegame is loaded.
        _game.State.WriteSlot(run.Account.Id, 0, FakeLocalSavegame.Unloadable,
            CloudSaveUploadTests.Json(FakeLocalSavegame.Record("other-id", 9000, "device-2")), _now);
        var synchronizer = run.Get<ICloudSaveSynchronizer>();
        var storage = run.Get<IKSClientStorage>();
        Assert.Equal(CloudSaveSyncState.Conflict, Finish(synchronizer.EvaluateStatus(CloudSaveTrigger.ConflictUserRequest)));

        Assert.Equal(CloudSaveSyncError.RemoteSavegameInvalid, Failure(synchronizer.TakeRemote()));
        // The id stays stored after the failure, while the version remains 0 and nothing was
        // replaced: the decision is still open and can be repeated.
        var decision = storage.CloudSaveDecisionId;
        Assert.NotEqual("", decision);
        Assert.Equal(0, storage.CloudSaveVersion);
        Assert.Empty(Local.Replacements);
        Assert.Contains(_game.Analytics, a => a is CloudSaveSyncPayload { Succeeded: false, Trigger: "ConflictUserRequest" });

        Assert.Equal(CloudSaveSyncError.RemoteSavegameInvalid, Failure(synchronizer.TakeRemote()));
        Assert.Equal(decision, storage.CloudSaveDecisionId);
        // Two requests for two attempts, both with the same id, so the backend can recognize the
        // second as a repetition. The id is escaped because it is searched for in request
        // addresses.
        Assert.Equal(2, _game.Count("transactionId=" + Uri.EscapeDataString(decision)));
    }

    [Fact]
    public void Keeping_this_devices_savegame_puts_it_in_the_main_slot_and_the_clouds_in_the_backup()
    {
        var run = SignedIn();
        _game.State.WriteSlot(run.Account.Id, 0, "theirs", CloudSaveUploadTests.Json(FakeLocalSavegame.Record("other-id", 9000, "device-2")), _now);
        var synchronizer = run.Get<ICloudSaveSynchronizer>();
        Assert.Equal(CloudSaveSyncState.Conflict, Finish(synchronizer.EvaluateStatus(CloudSaveTrigger.ConflictUserRequest)));

        Finish(synchronizer.TakeLocal());

        // The two texts have changed places without loss: the device's is in the main slot and the
        // cloud's in the backup.
        Assert.Equal((Local.Text, "theirs"), (_game.State.Slot(run.Account.Id, 0)?.Body, _game.State.Slot(run.Account.Id, 1)?.Body));
        Assert.Equal("", run.Get<IKSClientStorage>().CloudSaveDecisionId);
        // A fresh evaluation finds nothing left to decide, so the transaction also brought the
        // device's own record up to date.
        Assert.Equal(CloudSaveSyncState.Synced, Finish(synchronizer.EvaluateStatus(CloudSaveTrigger.ConflictUserRequest)));
    }

    public static TheoryData<string> KeptCases => ["routes answer 503", "unreadable metadata", "download fails", "offline"];

    [Theory]
    [MemberData(nameof(KeptCases))]
    public void A_change_of_player_keeps_the_local_savegame_unless_the_new_account_answered(string fault)
    {
        var run = SignedIn();
        // Prepared before the player changes, so that the first read of the new account already
        // meets the broken metadata.
        Grace(metadata: fault == "unreadable metadata" ? "{not json" : null);
        switch (fault)
        {
            case "routes answer 503":
                _game.Backend.Fail(LocalBackendFault.Status, status: 503, onlyPath: "/savegame");
                break;
            case "download fails":
                // Restricted to GET, so the metadata read succeeds and only the download that
                // follows it fails.
                _game.Backend.Fail(LocalBackendFault.Status, status: 400, onlyPath: "/savegame", onlyMethod: "GET");
                break;
        }

        run.Platform.ChangePlayer("Grace");
        // Cut after the change of player and before the resume, so the sign-in reaction itself
        // finds no network.
        if (fault == "offline")
            _game.Connectivity.IsOn = false;
        Resume();
        // An unavailable backend is asked again after growing waits before the read gives up.
        _game.RunFor(TimeSpan.FromSeconds(120));

        Assert.Empty(Local.Replacements);
        // The offline case is left out of the log check; for it, only the untouched savegame is
        // asserted.
        if (fault != "offline")
            Assert.Contains(_game.Log.Lines, l => l.Message.Contains("[CloudSave] The local savegame stays", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("grace's savegame")]
    public void A_change_to_an_account_with_an_empty_slot_starts_afresh_and_one_with_a_savegame_loads_it(string? held)
    {
        var run = SignedIn();
        var grace = Grace(savegame: held);
        // Read before the change, because loading Grace's savegame replaces the local text.
        var left = Local.Text;

        run.Platform.ChangePlayer("Grace");
        Resume();
        _game.Step(40);

        // Exactly one replacement in both rows: null means a fresh start for the empty slot, and
        // otherwise the text is the one Grace's account held.
        Assert.Equal([held], Local.Replacements);
        // The savegame left on this device is kept in the new account's backup slot.
        Assert.Equal(held is null ? null : left, _game.State.Slot(grace, 1)?.Body);
    }

    [Fact]
    public void A_link_that_moves_this_device_to_another_account_replaces_nothing_and_meets_the_conflict_check()
    {
        // Unlike SignedIn, no player is linked to this device's account yet. Signing in as Grace,
        // who already has an account, then moves the device there by the link.
        var run = _game.Launch();
        for (var i = 0; i < 300 && run.Strategy.Features is not { IsCompleted: true }; i++)
            _game.Step();
        var grace = Grace();

        run.Platform.ChangePlayer("Grace");
        Resume();
        _game.Step(40);

        Assert.Equal(grace, run.Account.Id);
        Assert.Empty(Local.Replacements);
        Assert.False(run.Account.HasIdChangedReadOnce());
        // The local savegame was kept, so it no longer belongs to the account the device is on.
        // The upload has to stop at the conflict, or it would overwrite the text Grace left in the
        // cloud.
        var upload = run.Get<ICloudSaveUploader>().Upload(Local.Text, CloudSaveUploadTests.Json(Local.Metadata));
        for (var i = 0; i < 100 && !upload.IsCompleted; i++)
            _game.Step();
        // The exception is read from the task without awaiting it, so it is still wrapped in an
        // AggregateException and the cause is the inner one.
        Assert.Equal(CloudSaveUploadError.ConflictDetected, Assert.IsType<CloudSaveUploadException>(upload.Exception?.InnerException).Error);
        Assert.Equal("grace's savegame", _game.State.Slot(grace, 0)?.Body);
    }

    /// <summary>
    /// This device's account already holds another player of the provider (Zed, signed in here once elsewhere) when
    /// Bea signs in: the backend refuses the link. That is a step of the change of player, not a fault: no Error line,
    /// and once the sign-in reaction has moved the device to Bea's own account the next evaluation synchronizes.
    /// </summary>
    [Fact]
    public void A_link_refused_because_the_account_holds_another_player_is_no_fault_and_the_device_moves_to_the_new_player()
    {
        var run = _game.Launch();
        for (var i = 0; i < 300 && run.Strategy.Features is not { IsCompleted: true }; i++)
            _game.Step();
        var synchronizer = run.Get<ICloudSaveSynchronizer>();
        var first = run.Account.Id;
        _game.State.Link(first, "google", "stand-in-zed");
        // Errors logged so far are skipped later, so only those caused by the change of player
        // count.
        var errors = _game.Log.Errors.Count();

        run.Platform.ChangePlayer("Bea");
        // Pauses and resumes by hand with a single step, where Resume would take ten. The
        // evaluation must run while the device is still on the old account, to meet
        // NoAccountLinked.
        _game.Loop.Driver.SetPaused(true);
        _game.Loop.Driver.SetPaused(false);
        _game.Step();
        Assert.Equal(CloudSaveSyncError.NoAccountLinked, Failure(synchronizer.EvaluateStatus(CloudSaveTrigger.Default)));
        // Gives the sign-in reaction time to move the device to Bea's account, after which the
        // same evaluation succeeds.
        _game.Step(40);

        Assert.Empty(_game.Log.Errors.Skip(errors));
        Assert.NotEqual(first, run.Account.Id);
        Assert.Equal(run.Account.Id, _game.State.LinkedPlayer("google", "stand-in-bea"));
        Assert.Equal(CloudSaveSyncState.Synced, Finish(synchronizer.EvaluateStatus(CloudSaveTrigger.Default)));
    }
}
