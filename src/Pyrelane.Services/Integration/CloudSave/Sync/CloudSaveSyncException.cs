/*
 * Carries a CloudSaveSyncError out of an evaluation or a decision, so callers can branch on the
 * code; constructors that take only a message leave it Unknown.
 */
namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>An evaluation or a decision failed for <see cref="Error"/>.</summary>
public sealed class CloudSaveSyncException : Exception
{
    public CloudSaveSyncException(CloudSaveSyncError error)
        : base(MessageOf(error)) => Error = error;

    public CloudSaveSyncException(CloudSaveSyncError error, Exception inner)
        : base(MessageOf(error), inner) => Error = error;

    public CloudSaveSyncException()
        : this(CloudSaveSyncError.Unknown)
    {
    }

    public CloudSaveSyncException(string message)
        : base(message) => Error = CloudSaveSyncError.Unknown;

    public CloudSaveSyncException(string message, Exception inner)
        : base(message, inner) => Error = CloudSaveSyncError.Unknown;

    public CloudSaveSyncError Error { get; }

    /// <summary>
    /// The enum's name goes into the text, not its number: NoInternet gives "CloudSave Sync Error:
    /// NoInternet".
    /// </summary>
    private static string MessageOf(CloudSaveSyncError error) => $"CloudSave Sync Error: {error}";
}
