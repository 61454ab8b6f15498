/*
 * Exercises uploading, downloading and swapping savegames through the real client against the
 * local backend. The constructor logs one client in, and the tests call its cloud-save API,
 * stepping frames through BackendWorld.Run until each call ends. The backend numbers the versions
 * of each slot; a safe upload names the version the client last knew and is refused when the slot
 * has moved on. Argument, account and connection errors come back as failed tasks before any
 * request is made, so those tests read the exception without stepping frames.
 */
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.CloudSaves;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>The cloud-save feature against the local backend's savegame routes.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private const string Meta = """{"playtime":10}""";
    private readonly BackendWorld _world = new();
    private readonly KeelsonAPI _api;

    public CloudSaveTests()
    {
        _api = _world.Client();
        // Cloud-save calls need an account; without this login they would fail before reaching the
        // backend.
        _world.Run(_api.Account!.AuthenticateWithDevice(null, true));
    }

    public void Dispose() => _world.Dispose();

    private ICloudSave Cloud => _api.CloudSave!;

    [Fact]
    public void An_empty_slot_reads_as_absent_and_a_written_slot_comes_back_verbatim_with_rising_versions()
    {
        var empty = _world.Run(Cloud.GetMetadata(0));
        var missing = _world.Run(Cloud.DownloadSavegame(0));
        Assert.True(empty.IsSuccess);
        Assert.False(empty.Metadata.Exists);
        Assert.False(missing.IsSuccess);
        Assert.Equal((404, ""), (missing.ResponseCode, missing.SavegameData));
        // An empty slot is a normal answer for a new player, so its 404 must not be logged as a
        // failure.
        Assert.DoesNotContain("Failed to download", _world.Log.All, StringComparison.Ordinal);

        var first = _world.Run(Cloud.UploadSavegame(0, Meta, "save \"one\" ü"));
        // The slot is at version 1, so naming 1 succeeds and raises it to 2. The next call names 1
        // again, is now behind, and ends as a conflict without changing the slot.
        var second = _world.Run(Cloud.SafeUploadSavegame(0, 1, Meta, "save two"));
        var stale = _world.Run(Cloud.SafeUploadSavegame(0, 1, Meta, "save three"));
        var read = _world.Run(Cloud.DownloadSavegame(0));

        Assert.Equal((true, 1), (first.Metadata.Exists, first.Metadata.CloudSaveVersion));
        Assert.Equal((true, 2), (second.IsSuccess, second.Metadata.CloudSaveVersion));
        Assert.Equal((false, true), (stale.IsSuccess, stale.IsConflict));
        Assert.Single(_world.Log.Lines, l => l.Message.Contains("Failed to upload savegame: ", StringComparison.Ordinal));
        Assert.Equal(("save two", Meta, 2), (read.SavegameData, read.Metadata.SavegameMetadata, read.Metadata.CloudSaveVersion));
        Assert.Equal(DateTimeKind.Utc, read.Metadata.LastModifiedAt.Kind);
        Assert.NotEqual("", read.Metadata.Checksum);
    }

    [Fact]
    public void An_empty_slot_accepts_any_version_the_client_kept()
    {
        // There is nothing to overwrite, so the version 17 is not compared; the slot starts its
        // own count at 1 and does not continue with 18.
        var written = _world.Run(Cloud.SafeUploadSavegame(3, 17, Meta, "moved here"));

        Assert.True(written.IsSuccess, written.RequestError?.ToString() + string.Join(",", written.Metadata));
        Assert.Equal(1, written.Metadata.CloudSaveVersion);
    }

    [Fact]
    public void Keeping_the_local_savegame_swaps_the_slots_once_and_taking_the_cloud_one_leaves_main_alone()
    {
        _world.Run(Cloud.UploadSavegame(0, Meta, "cloud"));

        var keep = _world.Run(Cloud.SwapMainAndBackupSavegames(0, 1, Meta, "local", true, false, "id 1/a:b"));
        // Repeats the decision under the same id, as a retry would. The version stays at 2 and the
        // slots are not swapped again, although the named version 1 is behind by now.
        var replay = _world.Run(Cloud.SwapMainAndBackupSavegames(0, 1, Meta, "local", true, false, "id 1/a:b"));

        Assert.True(keep.IsSuccess, keep.RequestError?.ToString());
        Assert.Equal(2, keep.Metadata.CloudSaveVersion);
        Assert.Equal(2, replay.Metadata.CloudSaveVersion);
        Assert.Equal("local", _world.Run(Cloud.DownloadSavegame(0)).SavegameData);
        Assert.Equal("cloud", _world.Run(Cloud.DownloadSavegame(1)).SavegameData);

        // The player changes their mind under the same decision id: the other side is applied.
        var take = _world.Run(Cloud.SwapMainAndBackupSavegames(0, 1, Meta, "second local", false, false, "id 1/a:b"));
        // Main keeps "local" at version 2, and only the backup slot takes the newly sent savegame.
        Assert.Equal((true, 2), (take.IsSuccess, take.Metadata.CloudSaveVersion));
        Assert.Equal("local", _world.Run(Cloud.DownloadSavegame(0)).SavegameData);
        Assert.Equal("second local", _world.Run(Cloud.DownloadSavegame(1)).SavegameData);
    }

    /// <summary>
    /// Both limits are inclusive: 8000 and 2000000 bytes pass, one more fails. The row with slot -1
    /// also has oversized metadata, which shows that the slot is checked first.
    /// </summary>
    public static TheoryData<int, int, int, string?> Sizes => new()
    {
        { 0, 8000, 1, null },
        { 0, 8001, 1, "metadata cannot exceed 8000 bytes. Actual size: 8001 bytes" },
        { 0, 10, 2000000, null },
        { 0, 10, 2000001, "savegame cannot exceed 2000000 bytes. Actual size: 2000001 bytes" },
        { -1, 8001, 1, "savegameSlot must be >= 0." },
        { 0, 0, 1, "metadata cannot be empty." },
        { 0, 10, 0, "savegame cannot be empty." },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Checks_run_before_anything_is_sent(int slot, int metadataBytes, int savegameBytes, string? error)
    {
        var requests = _world.Backend.Requests.Count;
        // Both fill characters take one byte in UTF-8, so the lengths equal the byte counts. A bad
        // argument does not throw here but fails the returned task.
        var upload = Cloud.UploadSavegame(slot, new string('m', metadataBytes), new string('s', savegameBytes));

        if (error is null)
        {
            // Allows 400 frames instead of the usual 100, which is 40 seconds on the loop's clock
            // at 100 milliseconds a frame.
            Assert.True(_world.Run(upload, 400).IsSuccess);
            return;
        }

        // Only the beginning is compared, because ArgumentException can append the parameter name
        // to its message.
        Assert.StartsWith(error, Assert.IsType<ArgumentException>(upload.Exception?.InnerException).Message, StringComparison.Ordinal);
        Assert.Equal(requests, _world.Backend.Requests.Count);
    }

    [Fact]
    public void Multi_byte_characters_count_with_their_utf8_length()
    {
        // Each character takes two bytes, so 4001 of them make 8002 and exceed the limit, although
        // the character count is well below 8000.
        var upload = Cloud.UploadSavegame(0, new string('é', 4001), "s");

        Assert.Contains("Actual size: 8002 bytes", upload.Exception?.InnerException?.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Offline_or_without_an_account_the_call_fails_and_nothing_leaves()
    {
        var stranger = _world.Client("device-2", new MemoryKeyValueStore());
        var requests = _world.Backend.Requests.Count;

        // Called while still online, so the missing account is the only reason to fail; the
        // connection is cut afterwards for the client that is logged in.
        var unknown = stranger.CloudSave!.GetMetadata(0);
        _world.Online.Value = false;
        var offline = Cloud.DownloadSavegame(0);

        Assert.IsType<KSNotAuthenticatedException>(unknown.Exception?.InnerException);
        Assert.IsType<KSNoConnectionException>(offline.Exception?.InnerException);
        Assert.Equal(requests, _world.Backend.Requests.Count);
    }
}
