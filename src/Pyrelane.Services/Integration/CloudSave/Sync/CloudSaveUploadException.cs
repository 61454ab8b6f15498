/*
 * Tells why an upload did not go through: CloudSaveUploader gives a code when it refuses one, and
 * the failed answer when a request fails, which sets RequestFailed.
 */
using Pyrelane.Services.LiveOps.CloudSaves;

namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>An upload that was refused before anything was sent, or whose request failed.</summary>
public sealed class CloudSaveUploadException : Exception
{
    public CloudSaveUploadException(CloudSaveUploadError error)
        : base($"Dropping upload attempt: {error}") => Error = error;

    /// <summary>
    /// A missing answer or request error adds nothing to the message, so building the exception
    /// does not itself fail.
    /// </summary>
    public CloudSaveUploadException(CloudSaveInfoDto failedRead)
        : base("Upload failed: " + failedRead?.RequestError?.Message) => Error = CloudSaveUploadError.RequestFailed;

    /// <summary>
    /// The uploader also uses this for an answer that reports success but shows no slot, so
    /// RequestFailed covers that case too.
    /// </summary>
    public CloudSaveUploadException(CloudSaveUploadDto failedUpload)
        : base("Upload failed: " + failedUpload?.RequestError?.Message) => Error = CloudSaveUploadError.RequestFailed;

    public CloudSaveUploadException()
        : this(CloudSaveUploadError.Unknown)
    {
    }

    public CloudSaveUploadException(string message)
        : base(message) => Error = CloudSaveUploadError.Unknown;

    public CloudSaveUploadException(string message, Exception inner)
        : base(message, inner) => Error = CloudSaveUploadError.Unknown;

    public CloudSaveUploadError Error { get; }
}
