using System.Text.Json;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.Services.LiveOps.BackendApis;

namespace Pyrelane.Services.Tests.Integration.CloudSave;

/// <summary>The automatic upload against the local backend, in a started game root.</summary>
public sealed class CloudSaveUploadTests : IDisposable
{
    private readonly LiveOpsGame _game = new();

    public void Dispose() => _game.Dispose();

    internal static string Json(CloudSaveMetadata metadata) => JsonSerializer.Serialize(metadata);

    private LiveOpsGame.Run Started()
    {
        var run = _game.Launch();
        for (var i = 0; i < 300 && run.Strategy.Features is not { IsCompleted: true }; i++)
            _game.Step();
        Assert.True(run.Strategy.Features is { IsCompleted: true }, "The features did not start.");
        return run;
    }

    private Task Finish(Task task)
    {
        for (var i = 0; i < 100 && !task.IsCompleted; i++)
            _game.Step();
        Assert.True(task.IsCompleted, "The upload did not end.");
        return task;
    }

    private void Complete(Task task) => Finish(task).GetAwaiter().GetResult();

    private CloudSaveUploadError Refusal(Task task) =>
        Assert.IsType<CloudSaveUploadException>(Finish(task).Exception?.InnerException).Error;

    [Fact]
    public void Uploads_carry_the_confirmed_version_until_another_savegame_in_the_slot_stops_them()
    {
        var run = Started();
        var uploader = run.Get<ICloudSaveUploader>();
        var mine = Json(_game.LocalSavegame.Metadata);

        Complete(uploader.Upload("one", mine));
        Complete(uploader.Upload("two", mine));

        Assert.Equal(1, _game.Count("/savegame/0?saveGameKey=0"));
        Assert.Equal(1, _game.Count("/savegame/1?saveGameKey=0"));
        Assert.Equal(2, run.Get<IKSClientStorage>().CloudSaveVersion);

        // Another device of the account writes a savegame of its own; this one may no longer overwrite it.
        var other = Json(FakeLocalSavegame.Record("other-id", 5000, "device-2"));
        Finish(run.Get<IKeelsonAPI>().CloudSave!.UploadSavegame(0, other, "theirs"));
        Assert.Equal(CloudSaveUploadError.ConflictDetected, Refusal(uploader.Upload("three", mine)));
        Assert.True(uploader.HasConflict.Value);
        var reads = _game.Count("HEAD ");
        Assert.Equal(CloudSaveUploadError.ConflictDetected, Refusal(uploader.Upload("four", mine)));
        Assert.Equal(reads, _game.Count("HEAD "));

        Complete(uploader.ForceUpload("forced", mine));
        Assert.Equal("forced", _game.State.Slot(run.Account.Id, 0)?.Body);
        Assert.True(uploader.HasConflict.Value);
    }

    [Fact]
    public void An_upload_is_refused_while_another_runs_and_while_the_game_pauses()
    {
        var run = Started();
        var uploader = run.Get<ICloudSaveUploader>();
        var mine = Json(_game.LocalSavegame.Metadata);

        var first = uploader.Upload("one", mine);
        Assert.Equal(CloudSaveUploadError.UploadInProgress, Refusal(uploader.Upload("two", mine)));
        Complete(first);

        _game.Loop.Driver.SetPaused(true);
        Assert.Equal(CloudSaveUploadError.ApplicationPausingOrQuitting, Refusal(uploader.Upload("three", mine)));
        _game.Loop.Driver.SetPaused(false);
        Assert.Equal(1, _game.Count("PUT "));
    }

    [Fact]
    public void This_devices_own_upload_whose_answer_was_lost_is_mended_once_and_nothing_else_is()
    {
        var run = Started();
        var uploader = run.Get<ICloudSaveUploader>();
        var storage = run.Get<IKSClientStorage>();
        var mine = Json(FakeLocalSavegame.Record("local-id", 100, run.Get<IDeviceIdProvider>().GetDeviceId()));
        Complete(uploader.Upload("one", mine));

        storage.CloudSaveVersion = 0;
        Complete(uploader.Upload("two", mine));
        Assert.Equal(2, storage.CloudSaveVersion);

        storage.CloudSaveVersion = 0;
        Assert.Equal(CloudSaveUploadError.ConflictDetected, Refusal(uploader.Upload("three", mine)));
        Assert.Equal("two", _game.State.Slot(run.Account.Id, 0)?.Body);
    }

    [Fact]
    public void A_version_confirmed_for_another_account_counts_as_nothing_uploaded()
    {
        var run = Started();
        var storage = run.Get<IKSClientStorage>();
        storage.CloudSaveVersion = 7;
        storage.CloudSaveChecksum = "old";
        storage.CloudSaveAccountId = "an-account-this-device-left";

        Complete(run.Get<ICloudSaveUploader>().Upload("one", Json(_game.LocalSavegame.Metadata)));

        Assert.Equal(1, _game.Count("/savegame/0?saveGameKey=0"));
        Assert.Equal((1, run.Account.Id), (storage.CloudSaveVersion, storage.CloudSaveAccountId));
    }
}
