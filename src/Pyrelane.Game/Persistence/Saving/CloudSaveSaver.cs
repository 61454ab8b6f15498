using System.Text;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.CloudSave;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Services.Integration;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>
/// Hands the stored form and its metadata to the cloud uploader every interval, first after half of it, and at every
/// save-all. It never waits: the uploader decides whether the upload may start and owns its outcome, and a refused or
/// failed upload is routine, so its task is observed and dropped. The save-all of a quit sends the newest savegame as
/// the quit's last upload, and the program lets it finish, within the quit's time limit, before it ends; the log says
/// when that upload goes out and how it ends.
/// </summary>
public sealed class CloudSaveSaver(
    ISavegameJsonParser parser, ISavegameConverter converter, IKSLoggerProxy logger, IMVPLogger log,
    ICloudSaveUploader uploader, ICloudSaveMetaDataFactory<CloudSaveMetadata> metadata, int seconds,
    bool useCompression = true)
    : AbstractSaver(parser, converter, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds / 2.0), useCompression)
{
    private readonly ISavegameJsonParser _parser = parser;

    /// <summary>Tells a quit's save-all from the others; without it (a check with no application) none is a quit's.</summary>
    [Inject(Optional = true)]
    public ICloudSaveUploadState? UploadState { get; set; }

    /// <summary>Holds the program's end for the quit's upload; without it the quit does not wait.</summary>
    [Inject(Optional = true)]
    public FrameDriver? Frames { get; set; }

    public override void Save<T>(ISavegame<T> savegame)
    {
        try
        {
            if (UploadState is { IsQuitting: true })
            {
                log.Log(LogLevel.Information, "Cloud save: the savegame goes to the cloud as the game quits.", null, null);
                var last = ReportQuitUpload(uploader.UploadOnQuit(StorableText(savegame), MetadataJson(savegame)));
                Frames?.HoldQuitFor(last);
                Observe(last);
                return;
            }

            Observe(uploader.Upload(StorableText(savegame), MetadataJson(savegame)));
        }
        catch (Exception e)
        {
            logger.Error(e.Message, e);
        }
    }

    /// <summary>Uploads whatever the slot holds; for the developers' console.</summary>
    public void DEBUG_ForceSave<T>(ISavegame<T> savegame)
    {
        var text = StorableText(savegame);
        var meta = MetadataJson(savegame);
        try
        {
            Observe(uploader.ForceUpload(text, meta));
        }
        catch (Exception e)
        {
            logger.Error(e.Message, e);
        }
    }

    // The uploader takes a text: the stored bytes made into one, so that the only large object made is the text itself.
    private string StorableText<T>(ISavegame<T> savegame) => Encoding.UTF8.GetString(GetStorableBytes(savegame));

    private async Task ReportQuitUpload(Task upload)
    {
        try
        {
            await upload;
            log.Log(LogLevel.Information, "Cloud save: the savegame of the quit is in the cloud.", null, null);
        }
        catch (Exception e)
        {
            log.Log(LogLevel.Warning, $"Cloud save: the upload at the quit failed, {Why(e)}; the savegame on this computer is kept.", null, null);
            throw;
        }
    }

    private static string Why(Exception e) => (e as CloudSaveUploadException)?.Error switch
    {
        CloudSaveUploadError.ConflictDetected => "the cloud holds a different savegame",
        CloudSaveUploadError.RequestFailed => "the cloud did not answer as it should",
        CloudSaveUploadError.UploadInProgress => "another upload was still running",
        _ => "it could not be sent",
    };

    private string MetadataJson<T>(ISavegame<T> savegame) => _parser.ToJson(metadata.Create(savegame));

#pragma warning disable CA1031 // Every way an upload ends is the uploader's business; here it is only seen to end.
    private static async void Observe(Task upload)
    {
        try
        {
            await upload;
        }
        catch (Exception)
        {
        }
    }
#pragma warning restore CA1031
}
