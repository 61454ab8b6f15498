/*
 * Runs the savegame rig with a recording uploader in place of the cloud and looks at when uploads
 * happen, what they carry and what they cost. The uploader notes each upload and then returns a
 * failed task, so the schedule is tested against a cloud that refuses what it gets. Reading older
 * metadata is checked on its own, without opening a savegame scope.
 */
using System.Text.Json.Nodes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Persistence.CloudSave;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Services.Integration.CloudSave;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.Tests.Persistence;

/// <summary>The savegame's side of cloud save: the third saver, the metadata it sends, and the provider cloud save reads.</summary>
public sealed class CloudSaveSavingTests : IDisposable
{
    private readonly RecordingUploader _uploader = new();
    private readonly SavegameScopeRig _rig;

    public CloudSaveSavingTests()
    {
        _rig = new SavegameScopeRig(_uploader);
        // The rig takes the uploader in its constructor and the uploader's clock reads the rig, so
        // the clock can be set only once the rig exists.
        _uploader.Clock = () => _rig.Loop.Driver.UnscaledTime;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_saver_hands_the_primary_files_text_and_its_metadata_over_at_60_180_and_300_seconds_and_at_every_save_all()
    {
        var savegame = _rig.OpenSavegameScope().Resolve<Savegame>();
        // Uploads made while the scope opens are left out, so the list below holds scheduled ones
        // alone.
        var atStart = _uploader.Uploads.Count;
        _rig.Loop.RunFor(TimeSpan.FromSeconds(301), SavegameScopeRig.Frame);

        // A save falls on the first frame at or after its time, so the seconds are rounded before
        // comparing. The gaps are 60, 120 and 120 seconds.
        Assert.Equal([60, 180, 300], _uploader.Uploads.Skip(atStart).Select(u => (int)Math.Round(u.At)));
        _rig.SavegameScope!.Resolve<ISavegameScheduler>().SaveAll();
        _rig.Flush();
        var last = _uploader.Uploads[^1];
        Assert.Equal(File.ReadAllText(_rig.PrimaryPath), last.Savegame);
        Assert.Equal(last.Savegame, _rig.GameRoot.Resolve<ILocalSavegameProvider>().GetSerializedSavegame());

        var metadata = JsonNode.Parse(last.Metadata)!.AsObject();
        // The comparison covers the order of the keys as well as their names, so moving a metadata
        // property fails here too.
        Assert.Equal(["Id", "Version", "CreatedAt", "UpdatedAt", "PlayTimeTicks", "CreatedByDeviceId", "CustomData"],
            metadata.Select(p => p.Key));
        Assert.Equal((savegame.Id, "device-of-the-rig"), ((string?)metadata["Id"], (string?)metadata["CreatedByDeviceId"]));
        Assert.Equal(savegame.MetaDataSavegame.PlayTimeTicks, (long)metadata["PlayTimeTicks"]!);
        Assert.Null(metadata["CustomData"]);
        Assert.DoesNotContain('\n', last.Metadata);
    }

    [Fact]
    public void An_upload_that_throws_at_once_is_logged_and_the_schedule_saves_on()
    {
        _rig.OpenSavegameScope();
        // Makes the call itself throw before there is a task, unlike the failed task that the
        // uploader returns otherwise.
        _uploader.ThrowAtCall = true;
        _rig.Loop.RunFor(TimeSpan.FromSeconds(61), SavegameScopeRig.Frame);
        _rig.Flush();

        Assert.Contains(_rig.Logger.Lines, l => l.Message.Contains("the uploader broke", StringComparison.Ordinal));
        // The backup file is there after 61 seconds, so the broken upload didn't keep the other
        // savers from writing.
        Assert.True(File.Exists(_rig.BackupPath));
    }

    /// <summary>
    /// A missing device key is filled with this device's name, a key written as null stays null,
    /// and a named device is kept. Missing and null must therefore be told apart in the stored
    /// text, before it becomes an object.
    /// </summary>
    public static TheoryData<string, string?> Migrations => new()
    {
        { """{"Id":"a"}""", "device-of-the-rig" },
        { """{"Id":"a","CreatedByDeviceId":null}""", null },
        { """{"Id":"a","CreatedByDeviceId":"device-2"}""", "device-2" },
    };

    [Theory]
    [MemberData(nameof(Migrations))]
    public void Metadata_written_before_devices_were_named_reads_as_this_devices(string stored, string? device)
    {
        var factory = new CloudSaveMetadataFactory(new CloudSaveMetadataMigrationService(new SavegameScopeRig.FixedDevice()));

        Assert.Equal(device, factory.Deserialize(stored)?.CreatedByDeviceId);
        // Valid JSON that is not an object gives null and no exception.
        Assert.Null(factory.Deserialize("[1, 2]"));
    }

    /// <summary>An uploader that notes every upload with the schedule's time, and can be told to throw.</summary>
    [Fact]
    public void An_upload_of_a_large_savegame_makes_little_garbage_beside_the_text_it_hands_over()
    {
        var scope = _rig.OpenSavegameScope();
        var savegame = SavingTests.Large(scope.Resolve<Savegame>());
        var saver = scope.Resolve<CloudSaveSaver>();
        var documentBytes = System.Text.Encoding.UTF8.GetByteCount(_rig.GameRoot.Resolve<ISavegameJsonParser>().ToJson(savegame));
        // The first save pays for buffers and compilation that later saves can reuse; only the
        // second is measured.
        saver.Save(savegame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        saver.Save(savegame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var text = _uploader.Uploads[^1].Savegame;
        Assert.Equal(_rig.Stored(savegame), text);
        // The text handed over costs two bytes per character and can't be avoided; all else must
        // fit in a tenth of the document's size. A text of 100,000 characters from a 100,000 byte
        // document has to stay under 210,000 bytes.
        Assert.True(allocated < (text.Length * sizeof(char)) + (documentBytes / 10), $"{allocated} B for a {text.Length} character text");
    }

    private sealed class RecordingUploader : ICloudSaveUploader
    {
        public List<(double At, string Savegame, string Metadata)> Uploads { get; } = [];

        public bool ThrowAtCall { get; set; }

        public int SavegameSlot => 0;

        public IReadOnlyReactiveProperty<bool> HasConflict { get; } = new ReactiveProperty<bool>(false);

        /// <summary>
        /// Uploads made before the clock is set are noted at time 0.
        /// </summary>
        public Func<double>? Clock { get; set; }

        /// <summary>
        /// A throwing call leaves no entry, while a refused one is noted first and fails through
        /// its task, so the list counts attempts and not successes.
        /// </summary>
        public Task Upload(string savegame, string metaData)
        {
            if (ThrowAtCall)
                throw new InvalidOperationException("the uploader broke");
            Uploads.Add((Clock?.Invoke() ?? 0, savegame, metaData));
            return Task.FromException(new CloudSaveUploadException(CloudSaveUploadError.ConflictDetected));
        }

        public Task ForceUpload(string savegame, string metaData) => Upload(savegame, metaData);

        public Task UploadOnQuit(string savegame, string metaData) => Upload(savegame, metaData);

        /// <summary>
        /// Throws so that a saver which starts to check for conflicts by itself is noticed.
        /// </summary>
        public Task CheckForConflict(string metaData) => throw new InvalidOperationException("the saver only uploads");

        public void ClearConflict()
        {
        }
    }
}
