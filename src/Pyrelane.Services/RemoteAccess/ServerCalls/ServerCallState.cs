namespace Pyrelane.Services.RemoteAccess.ServerCalls;

/// <summary>The state of one attempt at a server call.</summary>
public enum ServerCallState
{
    Pending = 0,
    Sent = 1,
    Success = 2,
    Timeout = 3,
    Error = 4,
    Cancel = 5,
}
