namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>A failed game-backend call, with the backend's code and its report text.</summary>
public sealed class GameBackendException : Exception
{
    public GameBackendException(GameBackendErrorCode errorCode, string message, string? report = null, Exception? inner = null)
        : base(message, inner)
    {
        ErrorCode = errorCode;
        Report = report ?? message;
    }

    public GameBackendException(string message, Exception? inner = null)
        : this(GameBackendErrorCode.Unknown, message, null, inner)
    {
    }

    public GameBackendErrorCode ErrorCode { get; }

    /// <summary>The backend's full description of the failure, as logged.</summary>
    public string Report { get; }
}
